/*
 * Checks that SpriteBatch draws textured pieces as Skia's canvas does, and in the order in which
 * they were added. A piece is given by a shader, a rectangle in the texture, four target corners
 * and a tint. Add takes the pieces in, and Flush has to follow before something else is drawn that
 * should lie over them. The Draw helper supplies a black bitmap for each picture, and single
 * pixels of the result are compared.
 */
using SkiaSharp;
using TallyBloom.Engine.Rendering;

namespace TallyBloom.Tests.Engine.Rendering;

public sealed class SpriteBatchTests
{
    private const int Side = 64;
    private const int Tolerance = 3;

    /// <summary>Red and blue above, green and yellow below, so that a corner put in the wrong place shows.</summary>
    private static SKImage Texture()
    {
        using var surface = SKSurface.Create(new SKImageInfo(2 * Side, Side));
        using var paint = new SKPaint();
        SKColor[] quarters = [SKColors.Red, SKColors.Blue, SKColors.Green, SKColors.Yellow];
        for (var quarter = 0; quarter < quarters.Length; quarter++)
        {
            paint.Color = quarters[quarter];
            // Works from left to right, so quarter / 2 * Side / 2 is 0 for the upper two and 1 *
            // 64 / 2 = 32 for the lower two. Quarter 3, yellow, lands at (64, 32).
            surface.Canvas.DrawRect(SKRect.Create(quarter % 2 * Side, quarter / 2 * Side / 2, Side, Side / 2), paint);
        }

        return surface.Snapshot();
    }

    [Theory]
    [InlineData(0, 0xFFFFFFFF)]
    [InlineData(30, 0xFFFFFFFF)]
    [InlineData(0, 0x80FFFF00)]
    [InlineData(90, 0xC000FF00)]
    public void APieceIsDrawnAsTheCanvasWouldDrawItTintedAndTurned(float degrees, uint tint)
    {
        using var texture = Texture();
        var source = SKRectI.Create(8, 8, 2 * Side - 16, Side - 16);
        var target = SKRect.Create(40, 60, 120, 60);
        var turn = SKMatrix.CreateRotationDegrees(degrees, target.MidX, target.MidY);

        using var expected = Draw(canvas =>
        {
            // The tint is split in two: the filter multiplies the colours at full alpha, and the
            // paint carries the alpha. Left in both, an alpha of 0x80 would count twice and give
            // about a quarter instead of a half.
            using var filter = SKColorFilter.CreateBlendMode(new SKColor(tint).WithAlpha(255), SKBlendMode.Modulate);
            using var paint = new SKPaint { ColorFilter = filter, Color = SKColors.White.WithAlpha(new SKColor(tint).Alpha) };
            canvas.SetMatrix(turn);
            canvas.DrawImage(texture, source, target, Painter.Smooth, paint);
        });
        using var batched = Draw(canvas =>
        {
            using var batch = new SpriteBatch();
            // The corners run clockwise from the top left, matching the corners of the source
            // rectangle. The batch is given them already turned, whereas the canvas above turns
            // the drawing through its matrix.
            SKPoint[] corners =
            [
                new(target.Left, target.Top), new(target.Right, target.Top), new(target.Right, target.Bottom),
                new(target.Left, target.Bottom),
            ];
            using var shader = texture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth);
            batch.Add(canvas, shader, source, turn.MapPoints(corners), new SKColor(tint));
            batch.Flush(canvas);
        });

        // Edges are left out: one may be smoothed where the other is not.
        foreach (var (x, y) in new[] { (-40, -15), (40, 15), (-40, 15), (40, -15), (0, 0) })
        {
            var point = turn.MapPoint(target.MidX + x, target.MidY + y);
            // The same point is read from both pictures, turned along with the piece, so it stays
            // on the same spot of the texture at 0, 30 and 90 degrees.
            AssertClose(expected.GetPixel((int)point.X, (int)point.Y), batched.GetPixel((int)point.X, (int)point.Y));
        }
    }

    [Fact]
    public void ManyPiecesAreDrawnInTheOrderGivenAndWhatComesAfterTheFlushLiesOverThem()
    {
        using var texture = Texture();
        using var shader = texture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth);
        using var drawn = Draw(canvas =>
        {
            using var batch = new SpriteBatch();
            for (var i = 0; i < 1000; i++)
            {
                // Each piece lies over the one before it, red on its left and blue on its right: drawn the other way round, the
                // pixel just right of the last one's left edge would be blue.
                var left = i * 0.1f;
                SKPoint[] corners = [new(left, 0), new(left + 100, 0), new(left + 100, 50), new(left, 50)];
                batch.Add(canvas, shader, SKRectI.Create(2 * Side, Side), corners, SKColors.White);
            }

            // Without this flush the pieces would still be waiting when the green bar is drawn,
            // and would then cover it.
            batch.Flush(canvas);
            using var paint = new SKPaint { Color = SKColors.Lime };
            canvas.DrawRect(SKRect.Create(0, 40, 200, 20), paint);
            // Nothing has been added since the last flush, so this one must draw nothing. If it
            // repeated the pieces, they would hide the bar at (150, 45).
            batch.Flush(canvas);
        });

        // The last piece starts at 999 * 0.1 = 99.9 and changes from red to blue at 149.9. Pixel
        // 101 is therefore in its red half and pixel 160 in its blue half.
        Assert.Equal(SKColors.Red, drawn.GetPixel(101, 10));
        Assert.Equal(SKColors.Blue, drawn.GetPixel(160, 10));
        Assert.Equal(SKColors.Lime, drawn.GetPixel(150, 45));
    }

    private static SKBitmap Draw(Action<SKCanvas> draw)
    {
        // Starts from opaque black, so a pixel that a drawing misses is told from the texture's
        // colours. The bitmap passes to the caller, who disposes it.
        var bitmap = new SKBitmap(new SKImageInfo(200, 200, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        draw(canvas);
        return bitmap;
    }

    /// <summary>
    /// Allows three levels in each channel, since the two ways of drawing may round differently.
    /// The message names both colours when a channel is further off.
    /// </summary>
    private static void AssertClose(SKColor expected, SKColor actual)
    {
        int[] difference =
        [
            expected.Red - actual.Red, expected.Green - actual.Green, expected.Blue - actual.Blue,
            expected.Alpha - actual.Alpha,
        ];
        Assert.True(difference.All(channel => Math.Abs(channel) <= Tolerance), $"{actual} is not {expected}");
    }
}
