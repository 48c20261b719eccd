using System.Diagnostics;
using TallyBloom.Desktop.Windowing;
using TallyBloom.Engine.Diagnostics;
using TallyBloom.Engine.Storage;
using TallyBloom.Flow.Root;
using TallyBloom.Harness.Processes;

namespace TallyBloom.Harness.Bench;

/// <summary>
/// From the start of the real game's process until its home screen takes taps, against a bare window's first frame.
/// </summary>
/// <param name="game">The build that players run.</param>
internal sealed class StartMeasurement(BuiltProgram game) : IMeasurement
{
    private const int Turns = 9;

    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(1);

    public IEnumerable<Figure> Measure(BenchStage stage)
    {
        var folder = stage.NewFolder();
        StoreProfile(folder);

        // The first turn fills the system's caches, and answers what a new installation is asked.
        var turns = Enumerable.Range(0, Turns + 1).Select(_ => (Bare: TimeBare(), Game: TimeGame(folder))).ToArray()[1..];
        var (bare, start) = (
            FrameTimes.Median(turns.Select(turn => turn.Bare)), FrameTimes.Median(turns.Select(turn => turn.Game)));
        return [new("bare_start_ms", bare), new("start_ms", start), new("start_ratio", start / bare)];
    }

    /// <summary>Returns the number of frames drawn, which tells the waiting bench that they have been.</summary>
    public static double DrawOneBareFrame(GameWindow window)
    {
        using var bare = new BareLoop(window);
        bare.Frame();
        return 1;
    }

    private static void StoreProfile(string folder)
    {
        using var machine = new Machine();
        using var prefs = new SqlitePreferenceStore(folder, machine.Log, machine.Clock);
        machine.Prefs = prefs;
        machine.Clock.AdjustTime(TimeProvider.System.GetUtcNow());
        machine.ReachLevel(BenchStage.Level).Prefs.Save();
    }

    private static double TimeBare() => Time(() => BenchPart.Start(BenchPart.BareStart), process => process.Output.Count > 0);

    private static double Time(Func<ChildProcess> start, Func<ChildProcess, bool> isReady)
    {
        var started = Stopwatch.GetTimestamp();
        using var process = start();
        process.WaitUntil(() => isReady(process), "a start", Poll);
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    private double TimeGame(string folder)
    {
        var log = Path.Combine(folder, FileLogSink.FileName);
        File.WriteAllText(log, "");
        using var lines = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return Time(
            () => ChildProcess.StartBuilt(game, ["--data-dir", folder, "--size", $"{BenchStage.Pixels.X}x{BenchStage.Pixels.Y}"]),
            _ => lines.ReadToEnd().Contains(GameController.LoadedMessage));
    }
}
