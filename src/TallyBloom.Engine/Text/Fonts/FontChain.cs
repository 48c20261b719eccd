namespace TallyBloom.Engine.Text.Fonts;

/// <summary>Chooses the face of each character for one font and language, opening a fallback only when it is needed.</summary>
internal sealed class FontChain(Font font, string language)
{
    private readonly Dictionary<int, FontFace> _chosen = [];

    public string Language => language;

    private FontFace Primary => field ??= Installed(font.Families).FirstOrDefault() ?? SystemFonts.LastResort;

    /// <summary>A character that no font has goes to the main face, which draws a box for it.</summary>
    public FontFace FaceFor(int codePoint)
    {
        if (Primary.Covers(codePoint)) return Primary;
        if (_chosen.TryGetValue(codePoint, out var face)) return face;

        var families = ScriptFamilies.For(Scripts.Of(codePoint), language).Concat(font.Families);
        face = Installed(families).FirstOrDefault(candidate => candidate.Covers(codePoint));
        return _chosen[codePoint] = face ?? SystemFonts.Covering(codePoint, language) ?? Primary;
    }

    private static IEnumerable<FontFace> Installed(IEnumerable<string> families) =>
        families.Select(SystemFonts.Family).OfType<FontFace>();
}
