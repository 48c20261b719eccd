using System.Diagnostics;
using TallyBloom.Data.Localization;
using TallyBloom.Desktop.Windowing;
using TallyBloom.Harness.Shots;

namespace TallyBloom.Harness.Bench;

/// <summary>Peak resident memory of a process that plays twenty levels and shows every screen, against the bare loop's.</summary>
internal sealed class MemoryMeasurement : IMeasurement
{
    private const int BareFrames = 600;
    private const int Levels = 20;
    private const double BytesPerMegabyte = 1024 * 1024;

    /// <summary>Every frame is drawn, but they are long ones, or twenty levels would take a quarter of an hour.</summary>
    private const float FrameSeconds = 0.2f;

    private static double PeakMegabytes => Process.GetCurrentProcess().PeakWorkingSet64 / BytesPerMegabyte;

    public IEnumerable<Figure> Measure(BenchStage stage)
    {
        var (bare, game) = (BenchPart.Ask(BenchPart.BareMemory)[0], BenchPart.Ask(BenchPart.GameMemory)[0]);
        return [new("bare_memory_mb", bare), new("memory_mb", game), new("memory_ratio", game / bare)];
    }

    public static double PeakOfBareLoop(GameWindow window)
    {
        using var bare = new BareLoop(window);
        for (var frame = 0; frame < BareFrames; frame++) bare.Frame();
        return PeakMegabytes;
    }

    public static double PeakOfGame(GameWindow window)
    {
        PlayLongRun(window);
        foreach (var shot in Shot.All)
        {
            // Each shot needs a run of its own. What the last one left is rubbish that a player's process never has.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            Show(window, shot);
        }

        return PeakMegabytes;
    }

    private static void Show(GameWindow window, Shot shot)
    {
        using var game = shot.Play(BenchStage.Pixels, Language.All[0], theme: 0);
        window.Show(game.App);
    }

    private static void PlayLongRun(GameWindow window)
    {
        using var game = BenchStage.StartGame(window.Show, rehearsed: true);
        game.FrameSeconds = FrameSeconds;
        game.VisitHomeScreens();
        game.PlayLevels(Levels);
        game.VisitHomeScreens();
    }
}
