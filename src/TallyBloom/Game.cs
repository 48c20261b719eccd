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

    /// <summary>Builds the start-up scene in the running app. From there the game loads itself, frame by frame.</summary>
    /// <exception cref="FileNotFoundException">The packed assets are not where the host says.</exception>
    public static void Start(GameSettings settings, OutsideServices services)
    {
        Configure(settings, services);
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
