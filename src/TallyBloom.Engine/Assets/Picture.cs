using System.Runtime.InteropServices;
using SkiaSharp;
using TallyBloom.Engine.Rendering;

namespace TallyBloom.Engine.Assets;

/// <summary>A decoded image. Without a graphics card every pixel drawn costs time, so its empty margin is left out.</summary>
internal sealed class Picture(SKImage image, SKRectI ink)
{
    private const int Rim = 2;

    private bool _hasMoved;
    private SKShader? _shader;

    public SKImage Image { get; private set; } = image;

    /// <summary>The pixels that are not wholly transparent, with a rim for the filter to fade into.</summary>
    public SKRectI Ink => ink;

    public Vector2 Pixels { get; } = new(image.Width, image.Height);

    public long Area => (long)Pixels.X * (long)Pixels.Y;

    public bool IsOpaque { get; } = image.AlphaType == SKAlphaType.Opaque;

    /// <summary>The number of the last frame that showed it; 0 before the first.</summary>
    public long LastDrawn { get; set; }

    /// <summary>The number of the first frame that showed it; 0 before then.</summary>
    public long FirstDrawn { get; set; }

    /// <summary>The one colour of a sliced picture's stretched middle, which can then be filled instead of drawn.</summary>
    public SKColor? Middle { get; private init; }

    /// <summary>The stretched middle of a sliced picture, in its pixels. It is never empty.</summary>
    public static SKRectI MiddleOf(SKSizeI pixels, Vector2 size, Insets slice)
    {
        var scale = new Vector2(pixels.Width, pixels.Height) / size;
        var left = (int)MathF.Round(slice.Left * scale.X);
        var top = (int)MathF.Round(slice.Top * scale.Y);
        var right = Math.Max(left + 1, pixels.Width - (int)MathF.Round(slice.Right * scale.X));
        var bottom = Math.Max(top + 1, pixels.Height - (int)MathF.Round(slice.Bottom * scale.Y));
        return new SKRectI(left, top, right, bottom);
    }

    /// <summary>From a premultiplied bitmap, in which a transparent pixel is all zero.</summary>
    /// <param name="middle">The stretched middle of a sliced picture, in pixels; null for a plain one.</param>
    public static Picture Of(SKBitmap bitmap, SKRectI? middle = null)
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
        return new Picture(SKImage.FromBitmap(bitmap), SKRectI.Intersect(ink, bitmap.Info.Rect))
        {
            Middle = middle is { } area ? OneColourOf(bitmap, pixels, area) : null,
        };
    }

    private static SKColor? OneColourOf(SKBitmap bitmap, ReadOnlySpan<uint> pixels, SKRectI area)
    {
        if (!SKRectI.Intersect(area, bitmap.Info.Rect).Equals(area)) return null;

        var first = pixels[area.Top * bitmap.Width + area.Left];
        for (var y = area.Top; y < area.Bottom; y++)
            if (pixels.Slice(y * bitmap.Width + area.Left, area.Width).IndexOfAnyExcept(first) >= 0) return null;

        return bitmap.GetPixel(area.Left, area.Top);
    }

    /// <summary>The image as a batch of sprites reads it.</summary>
    public SKShader Shader => _shader ??= Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth);

    /// <summary>True once its pixels have been let go; it is then never drawn again.</summary>
    public bool IsReleased { get; private set; }

    public void Release()
    {
        IsReleased = true;
        DropShader();
        Image.Dispose();
    }

    /// <summary>Turns it into a texture, so that its pixels are not held twice.</summary>
    public void MoveTo(GRContext graphics)
    {
        if (_hasMoved) return;

        _hasMoved = true;
        if (Image.ToTextureImage(graphics, mipmapped: false, budgeted: false) is not { } texture) return;

        DropShader();
        Image.Dispose();
        Image = texture;
    }

    private void DropShader()
    {
        _shader?.Dispose();
        _shader = null;
    }
}
