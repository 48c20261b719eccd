namespace TallyBloom.Harness.Processes;

/// <summary>One of the solution's executables, in its own output folder.</summary>
public sealed class BuiltProgram
{
    private BuiltProgram(params string[] path) => Location = Path.GetFullPath(Path.Combine([AppContext.BaseDirectory, .. path]));

    public static BuiltProgram Game => Built("TallyBloom.Desktop", "tally-bloom");

    public static BuiltProgram Harness => Built("TallyBloom.Harness", "TallyBloom.Harness");

    /// <summary>The harness in the caller's own folder.</summary>
    public static BuiltProgram Running => new("TallyBloom.Harness.dll");

    /// <summary>What "tally play" runs, seen from artifacts/bench, where "tally bench" publishes the harness.</summary>
    public static BuiltProgram PublishedGame => new("..", "play", "tally-bloom.dll");

    public string Location { get; }

    // Every project builds to artifacts/bin/PROJECT/CONFIGURATION.
    private static BuiltProgram Built(string project, string assembly) =>
        new("..", "..", project, new DirectoryInfo(AppContext.BaseDirectory).Name, assembly + ".dll");
}
