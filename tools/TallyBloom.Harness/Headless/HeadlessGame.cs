using TallyBloom.Content.Downloads;
using TallyBloom.Engine.Net;
using TallyBloom.Sdks;
using TallyBloom.Services;
using TallyBloom.Settings;

namespace TallyBloom.Harness.Headless;

/// <summary>The real game with its real bundles, on a made-up machine.</summary>
public sealed class HeadlessGame : HeadlessApp
{
    private HeadlessGame(Machine machine) : base(machine)
    {
    }

    private bool IsLoading => Root.Find("loadingImage") is { ActiveInHierarchy: true };

    /// <summary>Starts the game and plays on until it has loaded.</summary>
    public static HeadlessGame Start(Machine machine)
    {
        var game = Launch(machine);
        game.FinishLoading();
        return game;
    }

    /// <summary>The home screen of a player whom nothing will interrupt.</summary>
    public static HeadlessGame AtLevel(int level) => Start(Machine.AtLevel(level));

    /// <summary>Starts the game and stops before its first frame.</summary>
    public static HeadlessGame Launch(Machine machine)
    {
        var game = new HeadlessGame(machine);
        game.Boot();
        return game;
    }

    public void FinishLoading()
    {
        Step();
        RunUntil(() => !IsLoading);
    }

    /// <summary>Ends this run and starts another on the same machine.</summary>
    /// <param name="orderly">False for a crash: the game gets no last word.</param>
    /// <param name="away">How long the game stays closed.</param>
    public void Restart(bool orderly = true, TimeSpan away = default)
    {
        if (orderly) App.Quit();
        App.Dispose();
        Machine.Clock.Advance(away);
        App = new App(Machine.NextHost());
        Boot();
        FinishLoading();
    }

    private void Boot()
    {
        var settings = Machine.AdjustSettings(GameSettings.Load(Machine.PackageFolder, Machine.DataFolder));
        Game.Start(settings, Machine.Services.Around(OutsideServices.CreateLocal(App.Host, new ServiceScreens())));
        if (!Machine.HasPackagedEvents) WebRequest.Route(PackagedContent.HostName, new NoEvents());
    }
}
