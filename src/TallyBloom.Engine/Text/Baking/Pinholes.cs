using System.Buffers;
using SkiaSharp;

namespace TallyBloom.Engine.Text.Baking;

/// <summary>Plugs the specks of background that the outlines of neighbouring glyphs leave between them.</summary>
internal static class Pinholes
{
    private const byte SolidAlpha = 160;
    private const int BytesPerPixel = 4;

    /// <summary>
    /// Paints over every enclosed gap of at most <paramref name="largest"/> pixels. The picture needs a clear rim.
    /// </summary>
    public static void Plug(SKSurface surface, SKColor color, float largest)
    {
        using var picture = surface.PeekPixels();
        var (width, count) = (picture.Width, picture.Width * picture.Height);
        var (open, gap) = (ArrayPool<bool>.Shared.Rent(count), ArrayPool<int>.Shared.Rent(count));
        var bytes = picture.GetPixelSpan();
        for (var i = 0; i < count; i++) open[i] = bytes[i * BytesPerPixel + 3] < SolidAlpha;

        // The first pixel lies on the rim, so its gap is the outside.
        Flood(open.AsSpan(0, count), width, 0, gap);
        using var paint = new SKPaint { Color = color };
        for (int start; (start = open.AsSpan(0, count).IndexOf(true)) >= 0;)
        {
            var size = Flood(open.AsSpan(0, count), width, start, gap);
            if (size > largest) continue;

            // A pixel more on every side covers the gap's soft edge.
            foreach (var pixel in gap.AsSpan(0, size)) surface.Canvas.DrawRect(pixel % width - 1, pixel / width - 1, 3, 3, paint);
        }

        ArrayPool<bool>.Shared.Return(open);
        ArrayPool<int>.Shared.Return(gap);
    }

    /// <summary>Moves the open pixels that are joined to the start into <paramref name="gap"/>, and counts them.</summary>
    private static int Flood(Span<bool> open, int width, int start, Span<int> gap)
    {
        ReadOnlySpan<int> steps = [-1, 1, -width, width];
        (open[start], gap[0]) = (false, start);
        var size = 1;
        for (var done = 0; done < size; done++)
        {
            foreach (var step in steps)
            {
                var next = gap[done] + step;
                if ((uint)next < (uint)open.Length && open[next]) (open[next], gap[size++]) = (false, next);
            }
        }

        return size;
    }
}
