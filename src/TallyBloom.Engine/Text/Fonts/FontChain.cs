namespace TallyBloom.Engine.Text.Fonts;

/// <summary>Chooses the face of each character for one font and language, opening a fallback only when it is needed.</summary>
/// <param name="missing">Told of each character that no face can draw.</param>
internal sealed class FontChain(Font font, string language, Action<int> missing)
{
    private readonly Dictionary<int, FontFace> _chosen = [];

    public string Language => language;

    private FontFace Primary => field ??= Candidates(font.Families).FirstOrDefault() ?? SystemFonts.LastResort;

    /// <summary>A character that no font has goes to the main face, which draws a box for it.</summary>
    public FontFace FaceFor(int codePoint)
    {
        if (Primary.Covers(codePoint)) return Primary;
        if (_chosen.TryGetValue(codePoint, out var face)) return face;

        var scriptFaces = Installed(ScriptFamilies.For(Scripts.Of(codePoint), language));
        face = scriptFaces.Concat(Candidates(font.Families)).FirstOrDefault(candidate => candidate.Covers(codePoint))
            ?? SystemFonts.Covering(codePoint, language);
        if (face is null) missing(codePoint);
        return _chosen[codePoint] = face ?? Primary;
    }

    /// <summary>The shipped faces before any of the system's, even one of the same family.</summary>
    private IEnumerable<FontFace> Candidates(IEnumerable<string> families) =>
        font.Files.Select(SystemFonts.File).OfType<FontFace>().Concat(Installed(families));

    private static IEnumerable<FontFace> Installed(IEnumerable<string> families) =>
        families.Select(SystemFonts.Family).OfType<FontFace>();
}
