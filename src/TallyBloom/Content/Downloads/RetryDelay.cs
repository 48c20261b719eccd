namespace TallyBloom.Content.Downloads;

/// <summary>
/// How long to wait before asking the host again for a file that failed. Each failure in a row doubles the wait, up to
/// a ceiling, so that a host that keeps failing is not asked every few seconds for hours; a success or a new start
/// begins again from the first wait. Waits are seconds of the host's clock.
/// </summary>
public static class RetryDelay
{
    public const float FirstSeconds = 5;

    /// <summary>The longest wait, and so the longest that a mended host waits for its first request.</summary>
    public const float CeilingSeconds = 300;

    /// <summary>A file whose wait ends this soon is asked for with those whose wait has ended, rather than on its own.</summary>
    private const double EarlySeconds = 1;

    private static readonly RunLocal<Dictionary<string, Failure>> Failures = new(() => []);

    private static DateTimeOffset Now => App.Current.Host.Clock.GetUtcNow();

    /// <summary>Counts a failure of the file and returns the wait before it is asked for again.</summary>
    public static float Failed(string path)
    {
        var failure = Failures.Value[path] = new Failure(FailuresOf(path) + 1, Now);
        return failure.Wait;
    }

    /// <summary>The wait that the file's failures so far ask for; the first wait when it has not failed.</summary>
    public static float Next(string path) => WaitAfter(Math.Max(1, FailuresOf(path)));

    /// <summary>Failures in a row, in this run.</summary>
    public static int FailuresOf(string path) => Failures.Value.GetValueOrDefault(path)?.Count ?? 0;

    public static void Succeeded(string path) => Failures.Value.Remove(path);

    /// <summary>Whether the file may be asked for now: it has not failed, or its wait is over.</summary>
    public static bool IsDue(string path) => SecondsLeft(path) <= EarlySeconds;

    /// <summary>The seconds until the first of those files may be asked for again; the first wait when none has failed.</summary>
    public static float Soonest(IEnumerable<string> paths) =>
        paths.Where(path => FailuresOf(path) > 0).Select(SecondsLeft).DefaultIfEmpty(FirstSeconds).Min();

    private static float SecondsLeft(string path) =>
        Failures.Value.GetValueOrDefault(path) is { } failure
            ? (float)Math.Max(0, (failure.At - Now).TotalSeconds + failure.Wait)
            : 0;

    private static float WaitAfter(int failures) => MathF.Min(CeilingSeconds, FirstSeconds * MathF.Pow(2, failures - 1));

    private sealed record Failure(int Count, DateTimeOffset At)
    {
        public float Wait => WaitAfter(Count);
    }
}
