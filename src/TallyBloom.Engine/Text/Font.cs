namespace TallyBloom.Engine.Text;

/// <summary>
/// A named list of font families. Faces shipped with the game come first, then the first family the system has sets the
/// text, and the rest fill its gaps.
/// </summary>
public sealed class Font(string name, IReadOnlyList<string> families, IReadOnlyList<string>? files = null)
{
    /// <summary>Rounded faces first, then the plain face of each desktop system.</summary>
    public static Font Default { get; } = new("Default",
    [
        "Quicksand", "Nunito", "Varela Round", "Arial Rounded MT Bold", "Segoe UI", "Helvetica Neue", "Noto Sans", "DejaVu Sans",
    ]);

    public string Name { get; } = name;

    public IReadOnlyList<string> Families { get; } = families;

    /// <summary>Font files that ship with the game, so that it looks the same on every system.</summary>
    public IReadOnlyList<string> Files { get; } = files ?? [];

    /// <summary>Reads one family a line. Blank lines and lines that start with # are skipped.</summary>
    public static Font Parse(string name, string text, IReadOnlyList<string>? files = null)
    {
        var lines = text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        return new Font(name, [.. lines.Where(line => !line.StartsWith('#'))], files);
    }
}
