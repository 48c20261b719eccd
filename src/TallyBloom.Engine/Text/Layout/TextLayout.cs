using TallyBloom.Engine.Text.Shaping;

namespace TallyBloom.Engine.Text.Layout;

/// <summary>A shaped text fitted and aligned in its box. Positions count from the box's bottom left corner, y up.</summary>
internal sealed class TextLayout
{
    // Half the height of a capital, in ems: capitals and digits sit in the very middle of their line.
    private const float BaselineBelowMiddle = 0.35f;

    private readonly List<PlacedCluster> _placed = [];
    private readonly Vector2 _emptyCaret;

    public TextLayout(ShapedText text, TextBox box)
    {
        Text = text;
        Box = box;
        Fit = TextFit.Best(text, box);

        Lines = box.Align == TextAlign.Center ? LineWrapper.Balance(text.Clusters, Fit.Lines) : Fit.Lines;
        var lineHeight = TextFit.LineHeight * FontSize;
        var across = box.Align switch { TextAlign.Left => 0f, TextAlign.Center => 0.5f, _ => 1f };
        var down = box.VerticalAlign switch { VerticalAlign.Top => 0f, VerticalAlign.Middle => 0.5f, _ => 1f };
        var middle = box.Size.Y - (box.Size.Y - Math.Max(Fit.Size.Y, lineHeight)) * down - lineHeight / 2f;
        var blockLeft = (box.Size.X - Fit.Size.X) * across + Fit.Margin;
        _emptyCaret = new Vector2(box.Size.X * across, middle);

        // Screens are not mirrored, so a right-to-left block stays on its side; only its lines start at the right.
        if (text.IsRightToLeft && box.Align == TextAlign.Left) across = 1f;
        foreach (var line in Lines)
        {
            Place(line, blockLeft + (Fit.Size.X - 2f * Fit.Margin - line.Width * FontSize) * across, middle);
            middle -= Fit.LinePitch;
        }
    }

    public ShapedText Text { get; }

    public TextBox Box { get; }

    public TextFit Fit { get; }

    public IReadOnlyList<Line> Lines { get; }

    public float FontSize => Fit.FontSize;

    /// <summary>Line by line, each from left to right.</summary>
    public IReadOnlyList<PlacedCluster> Placed => _placed;

    public float BaselineOf(PlacedCluster placed) => placed.Middle - BaselineBelowMiddle * FontSize;

    public string? LinkAt(Vector2 point)
    {
        foreach (var (cluster, left, width, middle) in _placed)
        {
            var isUnder = point.X >= left && point.X <= left + width && Math.Abs(point.Y - middle) <= Fit.LinePitch / 2f;
            if (isUnder && cluster.Style.Link is { } link) return link;
        }

        return null;
    }

    /// <summary>The middle of a caret that stands after <paramref name="index"/> characters.</summary>
    public Vector2 CaretAt(int index)
    {
        var character = Math.Max(index - 1, 0);
        foreach (var (cluster, left, width, middle) in _placed)
        {
            if (character < cluster.Start || character >= cluster.End) continue;

            var passed = (float)(index - cluster.Start) / (cluster.End - cluster.Start);
            return new Vector2(left + width * (cluster.IsRightToLeft ? 1f - passed : passed), middle);
        }

        return _emptyCaret;
    }

    private void Place(Line line, float left, float middle)
    {
        var clusters = Text.Clusters.Take(line.Start..line.End).ToArray();

        // Trailing spaces hang outside the line, on the side where the paragraph's lines end.
        for (var i = clusters.Length - 1; i >= 0 && clusters[i].IsSpace; i--)
        {
            clusters[i] = clusters[i] with { Level = (byte)(Text.IsRightToLeft ? 1 : 0) };
            if (Text.IsRightToLeft) left -= clusters[i].Advance * FontSize;
        }

        Bidi.Reorder(clusters);
        foreach (var cluster in clusters)
        {
            _placed.Add(new PlacedCluster(cluster, left, cluster.Advance * FontSize, middle));
            left += cluster.Advance * FontSize;
        }
    }
}
