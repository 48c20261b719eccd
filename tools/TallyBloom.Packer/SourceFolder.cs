namespace TallyBloom.Packer;

/// <summary>A folder of assets, listed in the same order on every machine. One that does not exist is empty.</summary>
internal sealed record SourceFolder(string Path)
{
    public string Name => System.IO.Path.GetFileName(Path);

    public SourceFolder this[string child] => new(File(child));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string[] Files(string pattern, SearchOption depth = SearchOption.AllDirectories) =>
        List(() => Directory.GetFiles(Path, pattern, depth));

    public IEnumerable<SourceFolder> Folders() =>
        List(() => Directory.GetDirectories(Path)).Select(path => new SourceFolder(path));

    private string[] List(Func<string[]> list) => Directory.Exists(Path) ? [.. list().Order(StringComparer.Ordinal)] : [];
}
