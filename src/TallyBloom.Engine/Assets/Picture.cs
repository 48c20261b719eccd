using System.Runtime.InteropServices;
using SkiaSharp;

namespace TallyBloom.Engine.Assets;

/// <summary>A decoded image. Without a graphics card every pixel drawn costs time, so its empty margin is left out.</summary>
internal sealed class Picture(SKImage image, SKRectI ink)
{
    private const int Rim = 2;

    private bool _hasMoved;

    public SKImage Image { get; private set; } = image;

    /// <summary>The pixels that are not wholly transparent, with a rim for the filter to fade into.</summary>
    public SKRectI Ink => ink;

    public Vector2 Pixels { get; } = new(image.Width, image.Height);

    public long Area => (long)Pixels.X * (long)Pixels.Y;

    public bool IsOpaque { get; } = image.AlphaType == SKAlphaType.Opaque;

    /// <summary>The number of the last frame that showed it; 0 before the first.</summary>
    public long LastDrawn { get; set; }

    /// <summary>From a premultiplied bitmap, in which a transparent pixel is all zero.</summary>
    public static Picture Of(SKBitmap bitmap)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var (left, top, right, bottom) = (bitmap.Width, bitmap.Height, 0, 0);
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = pixels.Slice(y * bitmap.Width, bitmap.Width);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var first)) continue;

            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }

        var ink = SKRectI.Inflate(new SKRectI(left, top, right, bottom), Rim, Rim);
        return new Picture(SKImage.FromBitmap(bitmap), SKRectI.Intersect(ink, bitmap.Info.Rect));
    }

    /// <summary>Turns it into a texture, so that its pixels are not held twice.</summary>
    public void MoveTo(GRContext graphics)
    {
        if (_hasMoved) return;

        _hasMoved = true;
        if (Image.ToTextureImage(graphics, mipmapped: false, budgeted: false) is not { } texture) return;

        Image.Dispose();
        Image = texture;
    }
}
