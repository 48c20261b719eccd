using SkiaSharp;

namespace TallyBloom.Engine.Rendering;

/// <summary>
/// Software drawing filters a turned picture at every pixel that it covers, and a sunburst that turns behind a popup covers
/// the screen. Blown up as it is, it shows nothing at full resolution that it does not at half: it is turned into a canvas of
/// a quarter of the pixels, and that is scaled up, which costs software a fraction of a turn.
/// </summary>
internal sealed class HalfTurns : IDisposable
{
    /// <summary>Screen pixels to one of the picture's, at the least, in both directions.</summary>
    public const float LeastMagnification = 2;

    /// <summary>Of the canvas; a smaller turn costs less than the detour.</summary>
    private const float LeastShare = 1 / 10f;

    private readonly SKPaint _copy = new();
    private SKSurface? _surface;
    private SKSizeI _size;
    private bool _isUsed;

    /// <summary>Draws as the canvas would under the matrix, which it has been given instead; false when it is not worth it.</summary>
    /// <param name="canvas">Without a matrix.</param>
    /// <param name="paint">Blending over what is there.</param>
    public bool Draw(SKCanvas canvas, in SKMatrix matrix, SKImage image, SKRect source, SKRect place, SKPaint paint)
    {
        var clip = canvas.DeviceClipBounds;
        var region = SKRectI.Intersect(SKRectI.Ceiling(matrix.MapRect(place), outwards: true), clip);
        if ((float)region.Width * region.Height < LeastShare * clip.Width * clip.Height) return false;

        var half = new SKSizeI((region.Width + 1) / 2, (region.Height + 1) / 2);
        if (Canvas(half) is not { } turned) return false;

        var within = SKRect.Create(half.Width, half.Height);
        turned.Save();
        turned.ClipRect(within);
        turned.Clear(SKColors.Transparent);
        turned.SetMatrix(SKMatrix.CreateScale(0.5f, 0.5f)
            .PreConcat(SKMatrix.CreateTranslation(-region.Left, -region.Top))
            .PreConcat(matrix));
        turned.DrawImage(image, source, place, Painter.Smooth, paint);
        turned.Restore();

        // Let go at once, so that the next frame's turn draws into the pixels without copying them first.
        using (var still = _surface!.Snapshot())
            canvas.DrawImage(still, SKRect.Create(region.Width / 2f, region.Height / 2f), region, Painter.Smooth, _copy);

        _isUsed = true;
        return true;
    }

    /// <summary>A frame that turned nothing lets the canvas go.</summary>
    public void EndFrame()
    {
        if (!_isUsed) Release();
        _isUsed = false;
    }

    public void Dispose()
    {
        Release();
        _copy.Dispose();
    }

    private SKCanvas? Canvas(SKSizeI size)
    {
        if (_surface is null || size.Width > _size.Width || size.Height > _size.Height)
        {
            Release();
            _size = new SKSizeI(Math.Max(size.Width, _size.Width), Math.Max(size.Height, _size.Height));
            _surface = SKSurface.Create(new SKImageInfo(_size.Width, _size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        }

        return _surface?.Canvas;
    }

    private void Release()
    {
        _surface?.Dispose();
        _surface = null;
    }
}
