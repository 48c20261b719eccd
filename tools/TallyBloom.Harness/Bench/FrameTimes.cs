using System.Diagnostics;
using TallyBloom.Engine.Widgets;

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

    /// <summary>
    /// Managed bytes that the calling thread allocates in a frame, on average. Things may move, but a frame in which a text
    /// changes (a countdown's second, the banner's next tip) is not an idle one.
    /// </summary>
    public static double IdleBytes(HeadlessApp game, Action frame)
    {
        var idle = new List<long>();
        for (var i = 0; i < TimedFrames; i++)
        {
            var texts = Texts();
            var before = GC.GetAllocatedBytesForCurrentThread();
            frame();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (texts.SequenceEqual(Texts())) idle.Add(bytes);
        }

        return idle.Average();

        List<string> Texts() => game.AllShown<Label>().ConvertAll(label => label.Text);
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
