using TallyBloom.Engine.Text.Fonts;

namespace TallyBloom.Engine.Text.Shaping;

/// <summary>Characters that are never parted: a letter with its marks, or a ligature. Widths are in ems.</summary>
internal sealed record Cluster(int Start, int End, byte Level, FontFace Face, TextStyle Style, Glyph[] Glyphs, float Advance)
{
    public bool IsRightToLeft => Level % 2 == 1;

    /// <summary>The stroke, in ems, laid round the glyphs to make them heavier.</summary>
    public float ExtraWeight { get; init; }

    public bool IsSpace { get; init; }

    public LineBreak BreakBefore { get; init; }
}
