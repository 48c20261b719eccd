using TallyBloom.Engine.Text.Shaping;

namespace TallyBloom.Engine.Text.Layout;

/// <summary>A text wrapped at one font size, and the search for the largest size at which it fits its box.</summary>
internal sealed class TextFit
{
    /// <summary>The height of a line in ems. It is the same for every face, so fallback fonts never shift a text.</summary>
    public const float LineHeight = 1.2f;

    private const float TallLineHeight = 1.45f;

    // The empty part of a line's height may stick out of the box.
    private const float Leading = 0.2f;

    // A phrase shrinks this far to stay whole before it is parted between syllables.
    private const float WholePhraseScale = 0.8f;

    // A text that has to shrink anyway shrinks this much more to save a line.
    private const float FewerLinesScale = 0.85f;
    private const float SizePrecision = 0.25f;

    // Keeps a box of exactly the preferred size from failing on rounding.
    private const float Slack = 0.01f;

    private readonly TextBox _box;

    public TextFit(ShapedText text, TextBox box, float fontSize)
    {
        _box = box;
        FontSize = fontSize;
        Margin = box.FontSize > 0f ? box.OutlineWidth * fontSize / box.FontSize : 0f;
        LinePitch = (text.HasTallScript ? TallLineHeight : LineHeight) * box.LineSpacing * fontSize;
        var room = box.Wrap && box.Size.X > 0f ? (box.Size.X + Slack - 2f * Margin) / fontSize : float.PositiveInfinity;
        Lines = LineWrapper.Wrap(text.Clusters, room);
        if (Lines.Count == 0) return;

        Size = new Vector2(
            Lines.Max(line => line.Width) * fontSize + 2f * Margin,
            LineHeight * fontSize + (Lines.Count - 1) * LinePitch);
    }

    public float FontSize { get; }

    /// <summary>The room kept for the outline on either side.</summary>
    public float Margin { get; }

    public float LinePitch { get; }

    public List<Line> Lines { get; }

    public Vector2 Size { get; }

    public bool Overflows => !Fits(LineBreak.Syllable);

    public static TextFit Best(ShapedText text, TextBox box)
    {
        var full = new TextFit(text, box, box.FontSize);
        var smallest = Math.Min(box.MinFontSize, box.FontSize);
        var fitted = Largest(box.FontSize * WholePhraseScale, fit => fit.Fits(LineBreak.Word))
            ?? Largest(smallest, fit => !fit.Overflows);
        if (fitted is null) return new TextFit(text, box, smallest);
        if (fitted == full || fitted.Lines.Count == 1) return fitted;

        return Largest(fitted.FontSize * FewerLinesScale, fit => fit.Lines.Count < fitted.Lines.Count && fit.Fits(LineBreak.Word))
            ?? fitted;

        TextFit? Largest(float atLeast, Func<TextFit, bool> isGood)
        {
            if (isGood(full)) return full;

            var best = new TextFit(text, box, Math.Max(atLeast, smallest));
            if (!isGood(best)) return null;

            for (var tooLarge = box.FontSize; tooLarge - best.FontSize > SizePrecision;)
            {
                var fit = new TextFit(text, box, (best.FontSize + tooLarge) / 2f);
                if (isGood(fit)) best = fit;
                else tooLarge = fit.FontSize;
            }

            return best;
        }
    }

    private bool Fits(LineBreak worstBreak) =>
        (_box.Size.X <= 0f || Size.X <= _box.Size.X + 2f * Slack)
        && (_box.Size.Y <= 0f || Size.Y - Leading * FontSize <= _box.Size.Y + Slack)
        && Lines.All(line => line.EndedBy >= worstBreak);
}
