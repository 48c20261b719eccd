using TallyBloom.Engine.Text.Shaping;

namespace TallyBloom.Engine.Text.Layout;

/// <summary>Divides clusters into lines of a given width in ems.</summary>
internal static class LineWrapper
{
    private const int BalancingSteps = 7;

    /// <summary>Fills each line and ends it at the best kind of break it holds, the last of that kind.</summary>
    public static List<Line> Wrap(IReadOnlyList<Cluster> clusters, float width)
    {
        var lines = new List<Line>();
        for (var start = 0; start < clusters.Count; start = lines[^1].End) lines.Add(NextLine(clusters, start, width));
        return lines;
    }

    /// <summary>Evens out wrapped lines, so that no word is left alone under a full line.</summary>
    public static List<Line> Balance(IReadOnlyList<Cluster> clusters, List<Line> lines)
    {
        if (lines.All(line => line.EndedBy == LineBreak.Mandatory)) return lines;

        float tooNarrow = 0f, wideEnough = lines.Max(line => line.Width);
        for (var step = 0; step < BalancingSteps; step++)
        {
            var width = (tooNarrow + wideEnough) / 2f;
            var narrower = Wrap(clusters, width);
            var isAsGood = narrower.Count == lines.Count
                && narrower.All(line => line.EndedBy >= LineBreak.Word && line.Width <= width);
            if (isAsGood) (lines, wideEnough) = (narrower, width);
            else tooNarrow = width;
        }

        return lines;
    }

    private static Line NextLine(IReadOnlyList<Cluster> clusters, int start, float width)
    {
        Line? best = null;
        float pen = 0f, inked = 0f;
        for (var i = start; i < clusters.Count; i++)
        {
            var cluster = clusters[i];
            var here = new Line(start, i, inked, i > start ? cluster.BreakBefore : LineBreak.Never);
            if (here.EndedBy == LineBreak.Mandatory) return here;
            if (inked > 0f && here.EndedBy >= (best?.EndedBy ?? LineBreak.Emergency)) best = here;

            // Spaces at the end of a line hang over its edge.
            pen += cluster.Advance;
            if (!cluster.IsSpace) inked = pen;
            if (inked > width && best is { } line) return line;
        }

        return new Line(start, clusters.Count, inked, LineBreak.Mandatory);
    }
}
