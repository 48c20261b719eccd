using SkiaSharp;

namespace TallyBloom.Desktop.Windowing;

/// <summary>Where a canvas of fixed shape lies in a window of any shape: centred, as large as fits, on whole pixels.</summary>
internal readonly struct Letterbox
{
    private readonly Vector2 _canvas;

    public Letterbox(Vector2 canvas, SKSizeI window)
    {
        _canvas = canvas;
        var fitted = canvas * Math.Min(window.Width / canvas.X, window.Height / canvas.Y);
        var (width, height) = (Snap(fitted.X, window.Width), Snap(fitted.Y, window.Height));
        Viewport = SKRect.Create((window.Width - width) / 2, (window.Height - height) / 2, width, height);
    }

    /// <summary>In window pixels, y down.</summary>
    public SKRect Viewport { get; }

    public Vector2 ToCanvas(Vector2 pixel) =>
        new Vector2((pixel.X - Viewport.MidX) / Viewport.Width, (Viewport.MidY - pixel.Y) / Viewport.Height) * _canvas;

    public Vector2 ToPixel(Vector2 canvasPoint)
    {
        var share = canvasPoint / _canvas;
        return new Vector2(Viewport.MidX + share.X * Viewport.Width, Viewport.MidY - share.Y * Viewport.Height);
    }

    // A window whose size was rounded to pixels must not show a hairline of bar.
    private static int Snap(float side, int available) => available - side < 2 ? available : Math.Max(1, (int)MathF.Round(side));
}
