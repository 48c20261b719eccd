using System.Collections.Concurrent;
using SkiaSharp;

namespace TallyBloom.Engine.Text.Fonts;

/// <summary>Opens the bold faces of the machine's fonts and font files, each on first use and once for the whole process.</summary>
internal static class SystemFonts
{
    private static readonly Lock Gate = new();
    private static readonly ConcurrentDictionary<string, FontFace?> ByFamily = new();
    private static readonly ConcurrentDictionary<string, FontFace?> ByFile = new();
    private static readonly ConcurrentDictionary<string, FontFace> Opened = new();

    /// <summary>What text is set in when none of the families asked for is installed.</summary>
    public static FontFace LastResort => Covering('a', "en") ?? Open(() => SKTypeface.Default)!;

    public static FontFace? Family(string family) =>
        ByFamily.GetOrAdd(family, name => Open(() => SKFontManager.Default.MatchFamily(name, SKFontStyle.Bold)));

    /// <summary>Null when the file is missing or holds no face. It is kept apart from the system's face of its family.</summary>
    public static FontFace? File(string path) => ByFile.GetOrAdd(path, static file =>
    {
        lock (Gate)
        {
            return SKTypeface.FromFile(file) is { } typeface ? new FontFace(typeface) : null;
        }
    });

    /// <summary>The system's own choice for a character.</summary>
    public static FontFace? Covering(int codePoint, string language) =>
        Open(() => SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, [language], codePoint));

    private static FontFace? Open(Func<SKTypeface?> find)
    {
        lock (Gate)
        {
            return find() is { } typeface ? Opened.GetOrAdd(typeface.FamilyName, _ => new FontFace(typeface)) : null;
        }
    }
}
