/*
 * Turns a layout's placed clusters into glyph blobs measured and drawn in pixels. Of cuts each
 * line wherever face or style changes, and the constructor converts one such stretch into glyph
 * positions, an underline and bounds. BakedText sizes its picture from the joined bounds, then
 * draws the same runs repeatedly with different colours and spreads. Each run owns a native blob,
 * so dispose of it only after the last Draw.
 */
using SkiaSharp;
using TallyBloom.Engine.Text.Layout;

namespace TallyBloom.Engine.Text.Baking;

/// <summary>Neighbouring glyphs of one face and style, ready to be drawn. Positions are in pixels, y down.</summary>
internal sealed class GlyphRun : IDisposable
{
    private const float UnderlineDepth = 0.14f;
    private const float UnderlineThickness = 0.06f;

    private readonly SKTextBlob? _blob;
    private readonly SKRect _underline;
    private readonly float _extraWeight;

    private GlyphRun(TextLayout layout, List<PlacedCluster> clusters, float density)
    {
        var first = clusters[0].Cluster;
        var em = layout.FontSize * density;
        // Layout heights grow upwards and pixel rows downwards, hence the minus. Rounding puts the
        // baseline on a whole pixel row.
        var baseline = MathF.Round(-layout.BaselineOf(clusters[0]) * density);
        Rgb = first.Style.Rgb;
        _extraWeight = first.ExtraWeight * em;

        using var font = new SKFont(first.Face.Typeface, em) { Subpixel = true, Hinting = SKFontHinting.None };
        font.BaselineSnap = false;

        ushort[] ids = [.. clusters.SelectMany(placed => placed.Cluster.Glyphs, (_, glyph) => glyph.Id)];
        SKPoint[] points =
        [
            .. clusters.SelectMany(
                placed => placed.Cluster.Glyphs,
                (placed, glyph) => new SKPoint(placed.Left * density + glyph.Offset.X * em, baseline - glyph.Offset.Y * em)),
        ];
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(ids, font, points);
        _blob = builder.Build();

        if (first.Style.Underline)
        {
            var top = MathF.Round(baseline + UnderlineDepth * em);
            // Clusters come in visual order, left to right, so the first and last give the
            // underline's ends.
            var right = (clusters[^1].Left + clusters[^1].Width) * density;
            _underline = new SKRect(clusters[0].Left * density, top, right, top + UnderlineThickness * em);
        }

        var glyphBounds = new SKRect[ids.Length];
        font.GetGlyphWidths(ids, new float[ids.Length], glyphBounds);
        // Without an underline this starts empty, and Union passes over glyphs without area, such
        // as spaces.
        var bounds = _underline;
        for (var i = 0; i < ids.Length; i++)
        {
            glyphBounds[i].Offset(points[i]);
            bounds = Union(bounds, glyphBounds[i]);
        }

        // Half of the weight stroke falls outside the glyph's contour. The spread given to Draw is
        // not included, so the caller must add it.
        Bounds = bounds.IsEmpty ? bounds : SKRect.Inflate(bounds, _extraWeight / 2f, _extraWeight / 2f);
    }

    public uint? Rgb { get; }

    public SKRect Bounds { get; }

    public static List<GlyphRun> Of(TextLayout layout, float density)
    {
        var runs = new List<GlyphRun>();
        // Clusters of one line share exactly the same Middle, so no run crosses lines.
        foreach (var line in layout.Placed.GroupBy(placed => placed.Middle))
        {
            var pending = new List<PlacedCluster>();
            foreach (var placed in line)
            {
                var next = placed.Cluster;
                // Comparing with the first pending cluster is enough, because all pending ones
                // share its face and style.
                if (pending is [{ Cluster: var first }, ..] && (first.Face, first.Style) != (next.Face, next.Style))
                {
                    // The constructor keeps no reference to the list, so it can be cleared and
                    // filled again.
                    runs.Add(new GlyphRun(layout, pending, density));
                    pending.Clear();
                }

                pending.Add(placed);
            }

            runs.Add(new GlyphRun(layout, pending, density));
        }

        return runs;
    }

    /// <summary>The smallest rectangle round both, where one without area counts for nothing.</summary>
    public static SKRect Union(SKRect a, SKRect b) =>
        b.Width <= 0f || b.Height <= 0f ? a : a.IsEmpty ? b : SKRect.Union(a, b);

    /// <summary>Draws the glyphs grown on every side by <paramref name="spread"/> pixels.</summary>
    public void Draw(SKCanvas canvas, SKColor color, float spread)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (!_underline.IsEmpty) canvas.DrawRoundRect(SKRect.Inflate(_underline, spread, spread), spread, spread, paint);
        if (_blob is null) return;

        // A stroke is centred on the contour, so growing by the spread takes twice its width:
        // weight 2.8 and spread 3 give 8.8, or 4.4 outwards.
        paint.StrokeWidth = _extraWeight + 2f * spread;
        paint.Style = paint.StrokeWidth > 0f ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        canvas.DrawText(_blob, 0f, 0f, paint);
    }

    public void Dispose() => _blob?.Dispose();
}
