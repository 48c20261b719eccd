using SkiaSharp;
using TallyBloom.Engine.Assets;

namespace TallyBloom.Engine.Rendering;

/// <summary>
/// A large picture costs a filter for each of its pixels in every frame, in software and on a graphics card without a chip
/// of its own. One that has stood still at one place and size for a few frames is scaled once, and from then on copied to
/// whole pixels.
/// </summary>
internal sealed class StillPictures : IDisposable
{
    private const int FramesToSettle = 3;

    /// <summary>A picture that has not been drawn for this long lets its scaled copy go.</summary>
    private const int FramesToKeep = 10;

    /// <summary>The copies are held to a backdrop and what stands on it; others are drawn as they are.</summary>
    private const long Screenfuls = 2;

    /// <summary>In pixels: closer than this, two places or sizes are the same.</summary>
    private const float Same = 0.01f;

    private readonly Dictionary<Picture, Still> _stills = [];
    private readonly List<Picture> _stale = [];
    private long _frame;
    private long _pixels;
    private long _budget;

    /// <summary>How many pixels the scaled copies hold between them.</summary>
    public long PixelsHeld => _pixels;

    /// <summary>The picture's ink scaled to the pixels that it covers, once it has stood still there; null before.</summary>
    /// <param name="card">The graphics card's context, which then holds the copy.</param>
    public SKImage? Find(Picture picture, SKRect pixels, GRContext? card)
    {
        if (!_stills.TryGetValue(picture, out var still)) _stills[picture] = still = new Still();

        still.LastFrame = _frame;
        if (!IsSame(still.Pixels, pixels))
        {
            Forget(still);
            (still.Pixels, still.Frames) = (pixels, 0);
            return null;
        }

        if (still.Image is null && ++still.Frames >= FramesToSettle && _pixels + Area(pixels) <= _budget)
        {
            still.Image = Scale(picture, pixels, card);
            if (still.Image is not null) _pixels += Area(pixels);
        }

        return still.Image;
    }

    public void EndFrame(long screenPixels)
    {
        _budget = Screenfuls * screenPixels;
        foreach (var (picture, still) in _stills)
            if (_frame - still.LastFrame > FramesToKeep) _stale.Add(picture);

        foreach (var picture in _stale)
        {
            Forget(_stills[picture]);
            _stills.Remove(picture);
        }

        _stale.Clear();
        _frame++;
    }

    public void Dispose()
    {
        foreach (var still in _stills.Values) Forget(still);
        _stills.Clear();
    }

    private static long Area(SKRect pixels)
    {
        var whole = SKRectI.Round(pixels);
        return (long)whole.Width * whole.Height;
    }

    private static bool IsSame(SKRect one, SKRect other) =>
        MathF.Abs(one.Left - other.Left) < Same && MathF.Abs(one.Top - other.Top) < Same
        && MathF.Abs(one.Right - other.Right) < Same && MathF.Abs(one.Bottom - other.Bottom) < Same;

    /// <summary>Scaled as the canvas would draw it there, to whole pixels around the place.</summary>
    private static SKImage? Scale(Picture picture, SKRect pixels, GRContext? card)
    {
        var whole = SKRectI.Round(pixels);
        if (whole.Width <= 0 || whole.Height <= 0) return null;

        var format = new SKImageInfo(whole.Width, whole.Height);
        using var surface = card is null ? SKSurface.Create(format) : SKSurface.Create(card, budgeted: false, format);
        if (surface is null) return null;

        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Translate(-whole.Left, -whole.Top);
        surface.Canvas.DrawImage(picture.Image, picture.Ink, pixels, Painter.Smooth);
        return surface.Snapshot();
    }

    private void Forget(Still still)
    {
        if (still.Image is null) return;

        _pixels -= Area(still.Pixels);
        still.Image.Dispose();
        still.Image = null;
    }

    private sealed class Still
    {
        public SKRect Pixels { get; set; }

        public int Frames { get; set; }

        public long LastFrame { get; set; }

        public SKImage? Image { get; set; }
    }
}
