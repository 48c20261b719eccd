using System.Runtime.InteropServices;
using SkiaSharp;

namespace TallyBloom.Engine.Assets;

/// <summary>A decoded image. Without a graphics card every pixel drawn costs time, so its empty margin is left out.</summary>
/// <param name="Ink">The pixels that are not wholly transparent, with a rim for the filter to fade into.</param>
internal sealed record Picture(SKImage Image, SKRectI Ink)
{
    private const int Rim = 2;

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
}
