using SkiaSharp;
using TallyBloom.Engine.Assets;
using TallyBloom.Engine.Text.Layout;

namespace TallyBloom.Engine.Text.Baking;

/// <summary>A laid-out text drawn once into a picture: shadow, outline and fill, so that it fades as one piece.</summary>
internal sealed class BakedText : IDisposable
{
    // Within what every graphics card takes as a texture.
    private const float LongestSide = 4096f;

    // A clear rim lets the picture be filtered without a cut edge.
    private const float Rim = 2f;

    // In squares of the outline's width. A larger gap reads as part of the lettering.
    private const float LargestPinhole = 6f;

    public BakedText(TextLayout layout, TextInk ink, float density)
    {
        Layout = layout;
        Ink = ink;
        Density = density;

        var longest = Math.Max(layout.Fit.Size.X, layout.Fit.Size.Y) + 2f * layout.FontSize;
        density = Math.Min(density, LongestSide / longest);
        var outline = layout.Fit.Margin * density;
        var drop = new Vector2(ink.ShadowOffset.X, -ink.ShadowOffset.Y) * (density * layout.FontSize / layout.Box.FontSize);
        var runs = GlyphRun.Of(layout, density);
        var bounds = runs.Aggregate(SKRect.Empty, (all, run) => GlyphRun.Union(all, run.Bounds));
        if (!bounds.IsEmpty)
        {
            bounds.Inflate(outline + Rim, outline + Rim);
            var shadowBounds = bounds;
            shadowBounds.Offset(drop.X, drop.Y);
            var pixels = SKRectI.Ceiling(SKRect.Union(bounds, shadowBounds), outwards: true);
            Min = new Vector2(pixels.Left, -pixels.Bottom) / density;
            Size = new Vector2(pixels.Width, pixels.Height) / density;
            Picture = Render(runs, pixels, outline, drop) is { } image ? new Picture(image, image.Info.Rect) : null;
        }

        foreach (var run in runs) run.Dispose();
    }

    public TextLayout Layout { get; }

    public TextInk Ink { get; }

    /// <summary>The pixels to a unit that were asked for.</summary>
    public float Density { get; }

    /// <summary>Null when the text leaves no mark.</summary>
    public Picture? Picture { get; }

    /// <summary>The picture's bottom left corner in the layout's box.</summary>
    public Vector2 Min { get; }

    public Vector2 Size { get; }

    public void Dispose() => Picture?.Release();

    private static void DrawSilhouette(SKCanvas canvas, List<GlyphRun> runs, SKColor color, float spread, Vector2 offset)
    {
        if (color.Alpha == 0) return;

        // A see-through colour is applied to the whole shape, or it would be darker where neighbours overlap.
        using var layer = new SKPaint { Color = color };
        var saved = color.Alpha < byte.MaxValue ? canvas.SaveLayer(layer) : canvas.Save();
        canvas.Translate(offset.X, offset.Y);
        foreach (var run in runs) run.Draw(canvas, color.WithAlpha(byte.MaxValue), spread);
        canvas.RestoreToCount(saved);
    }

    private SKImage? Render(List<GlyphRun> runs, SKRectI pixels, float outline, Vector2 drop)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        if (surface is null) return null;

        var canvas = surface.Canvas;
        canvas.Translate(-pixels.Left, -pixels.Top);
        if (drop != Vector2.Zero) DrawSilhouette(canvas, runs, Ink.Shadow, outline, drop);
        if (outline > 0f) DrawSilhouette(canvas, runs, Ink.Outline, outline, Vector2.Zero);
        if (outline > 0f && Ink.Outline.Alpha == byte.MaxValue)
        {
            canvas.Save();
            canvas.ResetMatrix();
            Pinholes.Plug(surface, Ink.Outline, LargestPinhole * outline * outline);
            canvas.Restore();
        }

        foreach (var run in runs)
            run.Draw(canvas, (run.Rgb is { } rgb ? new SKColor(rgb) : Ink.Fill).WithAlpha(byte.MaxValue), 0f);
        return surface.Snapshot();
    }
}
