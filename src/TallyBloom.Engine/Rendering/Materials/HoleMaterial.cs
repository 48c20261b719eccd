using SkiaSharp;
using TallyBloom.Engine.Widgets;

namespace TallyBloom.Engine.Rendering.Materials;

/// <summary>Fills the image with its colour but for a soft-edged hole around "_Center", in canvas units.</summary>
internal abstract class HoleMaterial : Material
{
    /// <summary>The share of the stamp's radius that is fully clear.</summary>
    protected const float ClearShare = 0.8f;

    private const int StampPixels = 256;

    /// <summary>A white square with a round hole that just touches its sides. Cheaper than a shader on any surface.</summary>
    protected static readonly SKImage Stamp = CreateStamp();

    /// <summary>Half the size of the hole, its soft edge included.</summary>
    protected abstract Vector2 Reach { get; }

    internal override void Draw(Painter painter, Image image, in Rect rect)
    {
        var screen = App.Current.Screen;
        var (center, reach) = (GetVector("_Center"), Reach);
        var hole = Rect.Between(
            image.Node.ToLocal(screen.CanvasToWorld(center - reach)),
            image.Node.ToLocal(screen.CanvasToWorld(center + reach)));

        painter.Clip(hole, SKClipOperation.Difference);
        painter.Fill(rect, image.Color);
        painter.Unclip();

        // Clipped to the same rectangle, so that the two meet on the same pixels.
        painter.Clip(hole.Intersect(rect));
        DrawHole(painter, hole.Inflate(1 / painter.Density), image.Color);
        painter.Unclip();
    }

    protected abstract void DrawHole(Painter painter, in Rect hole, Color color);

    private static SKImage CreateStamp()
    {
        const float radius = StampPixels / 2f;
        using var surface = SKSurface.Create(new SKImageInfo(StampPixels, StampPixels));
        SKColor[] colors = [SKColors.White.WithAlpha(0), SKColors.White];
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(radius, radius), radius, colors, [ClearShare, 0.97f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        surface.Canvas.DrawPaint(paint);
        return surface.Snapshot();
    }
}
