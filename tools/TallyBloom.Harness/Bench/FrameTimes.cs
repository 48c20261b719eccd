using System.Diagnostics;

namespace TallyBloom.Harness.Bench;

/// <summary>Times frames, and counts what they allocate.</summary>
internal static class FrameTimes
{
    public const float Step = 1 / 60f;

    private const int WarmUpFrames = 200;
    private const int TimedFrames = 600;

    /// <summary>The median milliseconds of two kinds of frame. They take turns, so a busy machine slows both alike.</summary>
    public static (double First, double Second) Medians(Action first, Action second)
    {
        var timed = Enumerable.Range(0, WarmUpFrames + TimedFrames)
            .Select(_ => (First: Time(first), Second: Time(second))).ToArray()[WarmUpFrames..];
        return (Median(timed.Select(turn => turn.First)), Median(timed.Select(turn => turn.Second)));
    }

    /// <summary>Managed bytes that the calling thread allocates in a frame, on average.</summary>
    public static double AllocatedBytes(Action frame)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < TimedFrames; i++) frame();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)TimedFrames;
    }

    public static double Time(Action action)
    {
        var started = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    public static double Median(IEnumerable<double> samples)
    {
        var sorted = samples.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
