namespace TallyBloom.Harness.Headless;

/// <summary>An empty folder that is removed, with all that was put in it, when disposed.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tally-bloom-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
