/*
 * Compares HalfTurns.Draw with what Skia's own canvas gives for the same image, enlarged and
 * turned. Both drawings go through the Draw helper, which gives them black bitmaps of equal size
 * to be compared pixel by pixel. A true result means that HalfTurns has drawn the image, and false
 * that it left the canvas untouched.
 */
using SkiaSharp;
using TallyBloom.Engine.Rendering;

namespace TallyBloom.Tests.Engine.Rendering;

public sealed class HalfTurnsTests
{
    private const int Canvas = 200;
    private const int Side = 48;

    /// <summary>Soft rays on a clear ground, as a sunburst is drawn.</summary>
    private static SKImage Sunburst()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 220, 120, 200) };
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
        paint.MaskFilter = blur;
        for (var ray = 0; ray < 8; ray++)
        {
            // The turn is undone after each ray. Otherwise the angles would add up to 0, 45, 135,
            // 270 and so on, and the rays would no longer be evenly spread.
            surface.Canvas.Save();
            surface.Canvas.RotateDegrees(ray * 45, Side / 2f, Side / 2f);
            surface.Canvas.DrawRect(new SKRect(Side / 2f - 3, 2, Side / 2f + 3, Side / 2f), paint);
            surface.Canvas.Restore();
        }

        return surface.Snapshot();
    }

    [Fact]
    public void ABlownUpTurnLooksAsTheCanvasWouldDrawIt()
    {
        using var sunburst = Sunburst();
        // The 48-pixel image is blown up to 280, almost six times. The square reaches 40 pixels
        // past the canvas on each side, so it still covers the corners when turned by 17 degrees
        // about the middle.
        var place = SKRect.Create(-40, -40, 280, 280);
        var turn = SKMatrix.CreateRotationDegrees(17, Canvas / 2f, Canvas / 2f);
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(220) };
        var source = SKRect.Create(Side, Side);

        using var expected = Draw(canvas =>
        {
            canvas.SetMatrix(turn);
            canvas.DrawImage(sunburst, source, place, Painter.Smooth, paint);
        });
        using var halves = new HalfTurns();
        using var actual = Draw(canvas => Assert.True(halves.Draw(canvas, turn, sunburst, source, place, paint)));

        var (largest, total) = (0, 0L);
        for (var y = 0; y < Canvas; y++)
        for (var x = 0; x < Canvas; x++)
        {
            var (a, b) = (expected.GetPixel(x, y), actual.GetPixel(x, y));
            // A pixel counts with its worst colour channel. Alpha is left out, since the ground is
            // opaque and stays so under whatever is drawn over it.
            var difference = new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue }.Max(Math.Abs);
            (largest, total) = (Math.Max(largest, difference), total + difference);
        }

        Assert.InRange(largest, 0, 24);
        Assert.InRange(total / (double)(Canvas * Canvas), 0, 1.5);
    }

    [Fact]
    public void ATurnThatCoversLittleOfTheCanvasIsLeftToIt()
    {
        using var sunburst = Sunburst();
        using var paint = new SKPaint();
        using var halves = new HalfTurns();
        using var untouched = Draw(canvas => Assert.False(halves.Draw(
            canvas, SKMatrix.CreateRotationDegrees(30), sunburst, SKRect.Create(Side, Side), SKRect.Create(10, 10, 40, 40), paint)));

        // Turned by 30 degrees about the origin, the 40-pixel square spans y from about 14 to 68,
        // so row 25 runs through it and would show a ray if one had been drawn.
        Assert.All(Enumerable.Range(0, Canvas), x => Assert.Equal(SKColors.Black, untouched.GetPixel(x, 25)));
    }

    private static SKBitmap Draw(Action<SKCanvas> draw)
    {
        // The canvas is disposed on the way out, but the bitmap is handed to the caller, who has
        // to dispose it.
        var bitmap = new SKBitmap(new SKImageInfo(Canvas, Canvas, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        draw(canvas);
        return bitmap;
    }
}
