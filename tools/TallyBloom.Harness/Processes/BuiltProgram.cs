namespace TallyBloom.Harness.Processes;

/// <summary>One of the solution's executables, in its own output folder.</summary>
public sealed class BuiltProgram
{
    private BuiltProgram(string project, string assembly)
    {
        // Every project builds to artifacts/bin/PROJECT/CONFIGURATION.
        var own = new DirectoryInfo(AppContext.BaseDirectory);
        Location = Path.Combine(own.Parent!.Parent!.FullName, project, own.Name, assembly + ".dll");
    }

    public static BuiltProgram Game { get; } = new("TallyBloom.Desktop", "tally-bloom");

    public static BuiltProgram Harness { get; } = new("TallyBloom.Harness", "TallyBloom.Harness");

    public string Location { get; }
}
