using SkiaSharp;
using Svg.Skia;
using TallyBloom.Packer.Markup;

namespace TallyBloom.Packer.Art;

internal static class Rasteriser
{
    /// <summary>Raise it when the drawing below changes, or the cache will serve the old pictures.</summary>
    public const string Version = "raster-1";

    public static byte[] ToPng(SpriteSource sprite, float density)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(sprite.Svg) ?? throw sprite.Symbol.Fault("The sprite cannot be drawn.");

        var size = sprite.Info.Size;
        var info = new SKImageInfo(
            (int)MathF.Ceiling(size.X * density), (int)MathF.Ceiling(size.Y * density), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(info.Width / size.X, info.Height / size.Y);
        canvas.DrawPicture(picture);

        // A picture that is known to be opaque is drawn without blending.
        using var pixels = bitmap.PeekPixels();
        using var marked = pixels.WithAlphaType(pixels.ComputeIsOpaque() ? SKAlphaType.Opaque : SKAlphaType.Premul);
        using var png = marked.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, 4))!;
        return png.ToArray();
    }
}
