using System.Globalization;
using TallyBloom.Data.Localization;

namespace TallyBloom.Harness.Shots;

/// <summary>One screen in one state, and how to get there from a game that has just loaded.</summary>
/// <param name="Name">Lower case with hyphens; it names the picture.</param>
public sealed record Shot(string Name, Action<HeadlessGame> Stage)
{
    /// <summary>The level the player is at; 0 is a fresh installation.</summary>
    public int Level { get; init; } = 27;

    /// <summary>Changes the machine before the game starts.</summary>
    public Action<Machine>? Prepare { get; init; }

    /// <summary>Seconds that pass after staging, for whatever was opened to settle.</summary>
    public float Settle { get; init; } = 1;

    /// <summary>False stages the shot before the game's first frame.</summary>
    public bool Loaded { get; init; } = true;

    /// <summary>Every shot of every <see cref="IShotSet"/>.</summary>
    public static IReadOnlyList<Shot> All { get; } =
    [
        .. typeof(Shot).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IShotSet)))
            .SelectMany(type => ((IShotSet)Activator.CreateInstance(type)!).Shots)
            .OrderBy(shot => shot.Name, StringComparer.Ordinal),
    ];

    /// <summary>A game that shows the screen. The caller disposes it.</summary>
    public HeadlessGame Play(Vector2 screenSize, Language language, int theme, float? frameSeconds = null)
    {
        var machine = Level > 0 ? Machine.AtLevel(Level) : new Machine();
        machine.ScreenSize = screenSize;
        machine.Device.Culture = CultureInfo.GetCultureInfo(language.Tag);
        machine.Prefs.SetInt("key_language", (int)language.Id);
        if (theme != 0) WithDecidedTheme(machine, theme);
        Prepare?.Invoke(machine);

        var game = HeadlessGame.Launch(machine);
        game.FrameSeconds = frameSeconds ?? game.FrameSeconds;
        if (Loaded) game.FinishLoading();
        Stage(game);
        game.Advance(Settle);
        return game;
    }

    // A player who has started before: the theme is known from the first frame, as the loading picture shows it.
    private static void WithDecidedTheme(Machine machine, int theme)
    {
        machine.WithRemote("skin_test", theme);
        machine.Prefs.SetInt("remote_config_init_once", 1);
        machine.Prefs.SetInt("ThemeId", theme);
    }
}
