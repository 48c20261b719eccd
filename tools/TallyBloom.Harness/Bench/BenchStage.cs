using TallyBloom.Desktop.Startup;
using TallyBloom.Desktop.Windowing;
using TallyBloom.Engine.Storage;
using TallyBloom.Harness.Players;
using TallyBloom.Settings;

namespace TallyBloom.Harness.Bench;

/// <summary>What all measurements share: one real window that does not wait for the display, and the bare loop in it.</summary>
internal sealed class BenchStage : IDisposable
{
    /// <summary>Where the measured player is: past the first lessons, with every feature open.</summary>
    public const int Level = DailyPlay.Level;

    public static readonly Vector2 Pixels = new(540, 958);

    private readonly DirectoryInfo _scratch;

    public BenchStage()
    {
        Window = OpenWindow();
        Bare = new BareLoop(Window);
        _scratch = Directory.CreateTempSubdirectory("tally-bench-");
    }

    public GameWindow Window { get; }

    public BareLoop Bare { get; }

    public static GameWindow OpenWindow() => new(Pixels, verticalSync: false);

    /// <summary>The game on its home screen, saving to a real database.</summary>
    /// <param name="rehearsed">True to rehearse a level beside the start, as the game's own start does.</param>
    public static HeadlessGame StartGame(Action<App>? display = null, bool rehearsed = false)
    {
        var machine = new Machine { HasPackagedEvents = false, ScreenSize = Pixels, Display = display };
        machine.Prefs = new SqlitePreferenceStore(machine.DataFolder, machine.Log, machine.Clock);
        machine.ReachLevel(Level);
        if (rehearsed) _ = Game.Rehearse(machine.NextHost(), GameSettings.Load(machine.PackageFolder, machine.DataFolder));
        return HeadlessGame.Start(machine);
    }

    public string NewFolder() => _scratch.CreateSubdirectory(Path.GetRandomFileName()).FullName;

    /// <summary>The real machine on a fresh data folder, as the game gets it.</summary>
    public DesktopMachine NewMachine() => new(NewFolder(), Pixels);

    public void Dispose()
    {
        Bare.Dispose();
        Window.Dispose();
        _scratch.Delete(recursive: true);
    }
}
