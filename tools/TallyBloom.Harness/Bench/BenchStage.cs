using TallyBloom.Desktop.Startup;
using TallyBloom.Desktop.Windowing;

namespace TallyBloom.Harness.Bench;

/// <summary>What all measurements share: one real window that does not wait for the display, and the bare loop in it.</summary>
internal sealed class BenchStage : IDisposable
{
    public static readonly Vector2 Pixels = new(540, 958);

    private readonly Lazy<DirectoryInfo> _scratch = new(() => Directory.CreateTempSubdirectory("tally-bench-"));

    public BenchStage()
    {
        Window = new GameWindow(Pixels, verticalSync: false);
        Bare = new BareLoop(Window);
    }

    public GameWindow Window { get; }

    public BareLoop Bare { get; }

    /// <summary>The real machine on a fresh data folder, as the game gets it.</summary>
    public DesktopMachine NewMachine() => new(Path.Combine(_scratch.Value.FullName, Path.GetRandomFileName()), Pixels);

    public void Dispose()
    {
        Bare.Dispose();
        Window.Dispose();
        if (_scratch.IsValueCreated) _scratch.Value.Delete(recursive: true);
    }
}
