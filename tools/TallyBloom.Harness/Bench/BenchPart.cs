using System.Globalization;
using TallyBloom.Harness.Processes;

namespace TallyBloom.Harness.Bench;

/// <summary>Work that needs a process to itself, because a start, a peak of memory or a first use can be had only once.</summary>
internal static class BenchPart
{
    /// <summary>The harness's first argument when it is to run a part. It is not for people, so no help lists it.</summary>
    public const string Argument = "bench-part";

    public const string BareStart = "bare-start";
    public const string BareMemory = "bare-memory";
    public const string GameMemory = "game-memory";
    public const string LevelFrames = "level-frames";

    public static ChildProcess Start(string part) => ChildProcess.StartBuilt(BuiltProgram.Running, [Argument, part]);

    /// <summary>Runs the part to its end, and returns the numbers that it printed.</summary>
    public static double[] Ask(string part)
    {
        using var process = Start(part);
        if (process.WaitForExit(Timeout.InfiniteTimeSpan) != 0) throw new PlayException(string.Join('\n', process.Errors));
        return [.. process.Output.Select(line => double.Parse(line, CultureInfo.InvariantCulture))];
    }

    public static int Run(string part)
    {
        using var window = BenchStage.OpenWindow();
        double[] numbers = part switch
        {
            BareStart => [StartMeasurement.DrawOneBareFrame(window)],
            BareMemory => [MemoryMeasurement.PeakOfBareLoop(window)],
            GameMemory => [MemoryMeasurement.PeakOfGame(window)],
            LevelFrames => HitchMeasurement.TimeLevel(window),
            _ => throw new ArgumentException($"There is no part \"{part}\"."),
        };
        foreach (var number in numbers) Console.WriteLine(number.ToString(CultureInfo.InvariantCulture));
        return 0;
    }
}
