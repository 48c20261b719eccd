namespace TallyBloom.Content.Downloads;

/// <summary>
/// How long to wait before asking the host again for a file that failed. Each failure in a row doubles the wait, up to
/// a ceiling, so that a host that keeps failing is not asked every few seconds for hours; a success or a new start
/// begins again from the first wait.
/// </summary>
public static class RetryDelay
{
    public const float FirstSeconds = 5;

    /// <summary>The longest wait, and so the longest that a mended host waits for its first request.</summary>
    public const float CeilingSeconds = 300;

    private static readonly RunLocal<Dictionary<string, int>> Failures = new(() => []);

    /// <summary>Counts a failure of the file and returns the wait before it is asked for again.</summary>
    public static float Failed(string path)
    {
        var failures = Failures.Value[path] = FailuresOf(path) + 1;
        return WaitAfter(failures);
    }

    /// <summary>The wait that the file's failures so far ask for; the first wait when it has not failed.</summary>
    public static float Next(string path) => WaitAfter(Math.Max(1, FailuresOf(path)));

    /// <summary>Failures in a row, in this run.</summary>
    public static int FailuresOf(string path) => Failures.Value.GetValueOrDefault(path);

    public static void Succeeded(string path) => Failures.Value.Remove(path);

    private static float WaitAfter(int failures) => MathF.Min(CeilingSeconds, FirstSeconds * MathF.Pow(2, failures - 1));
}
