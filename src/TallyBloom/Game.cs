using TallyBloom.Content.Downloads;
using TallyBloom.Sdks;
using TallyBloom.Services;
using TallyBloom.Services.Developer;
using TallyBloom.Settings;

namespace TallyBloom;

/// <summary>What the host hands the game for one run.</summary>
public static class Game
{
    private static readonly RunLocal<GameSettings> CurrentSettings = new(NotConfigured<GameSettings>);
    private static readonly RunLocal<OutsideServices> CurrentServices = new(NotConfigured<OutsideServices>);

    public static GameSettings Settings => CurrentSettings.Value;

    public static OutsideServices Services => CurrentServices.Value;

    /// <summary>Starts, on another thread, work that all runs of the process share. A host need not call it.</summary>
    public static void WarmUp() => Task.Run(() => ResManager.Components.InspectAll());

    /// <summary>
    /// Plays, on another thread and where nobody sees it, the opening of the level that the host's player is about to play,
    /// so that the real one is smooth from its first frame. Call it before the run on that host starts. A host need not.
    /// </summary>
    /// <returns>True once it has played that opening. A host that is not a test may let it go.</returns>
    public static Task<bool> Rehearse(Host host, GameSettings settings) => Rehearsal.Start(host, settings);

    /// <summary>Builds the start-up scene in the running app. From there the game loads itself, frame by frame.</summary>
    /// <param name="readsAhead">
    /// Whether threads of their own read the largest tables meanwhile: worth it for a process that runs one game, as a
    /// player's does, and not for one that starts many at once.
    /// </param>
    /// <exception cref="FileNotFoundException">The packed assets are not where the host says.</exception>
    public static void Start(GameSettings settings, OutsideServices services, bool readsAhead = false)
    {
        Configure(settings, services);
        if (readsAhead) TableManager.ReadAhead();
        var scene = ResManager.Instance.LoadBuiltIn("Scene/Root")
                    ?? throw new FileNotFoundException($"The game's data is missing from {App.Current.Host.PackageFolder}.");
        scene.Instantiate(App.Current.Scene.Root);
        if (settings.DeveloperMode) DeveloperButton.Install();
    }

    public static void Configure(GameSettings settings, OutsideServices services)
    {
        CurrentSettings.Value = settings;
        CurrentServices.Value = services;
        ThreadDispatcher.Init();
        PackagedContent.Install();
    }

    private static T NotConfigured<T>() => throw new InvalidOperationException("Game.Configure has not been called in this run.");
}
