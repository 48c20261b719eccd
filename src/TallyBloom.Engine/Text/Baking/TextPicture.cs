using TallyBloom.Engine.Rendering;
using TallyBloom.Engine.Text.Layout;

namespace TallyBloom.Engine.Text.Baking;

/// <summary>Draws one label from its baked picture, and decides when that has to be baked again.</summary>
internal sealed class TextPicture
{
    // A picture stands this much enlarging, so the overshoot of a popup bakes nothing.
    private const float MaxStretch = 1.2f;
    private const float SameDensity = 0.001f;
    private const int FramesToSettle = 6;

    // Rounding error only: a breathing button barely moves at either end of its breath, but it is not at rest.
    private const float Still = 1e-5f;

    private static readonly float[] Steps = [1f, 1.5f, 2f, 3f, 4f];

    private BakedText? _baked;
    private float _screenDensity;
    private float _lastDensity;
    private int _steadyFrames;
    private Matrix3x2 _lastTransform;

    /// <param name="origin">The bottom left corner of the layout's box in the node's space.</param>
    public void Draw(Painter painter, TextLayout layout, TextInk ink, Vector2 origin, float opacity)
    {
        var isMoving = _baked is not null && painter.Transform != _lastTransform;
        _lastTransform = painter.Transform;

        var density = DensityFor(painter);
        if (_baked is null || _baked.Layout != layout || _baked.Ink != ink || !IsSame(_baked.Density, density))
        {
            Release();
            _baked = new BakedText(layout, ink, density);
        }

        if (_baked.Picture is not { } picture) return;

        // Snapping text to the pixels while it moves would make it twitch.
        var corner = origin + _baked.Min;
        if (!isMoving && painter.Transform is { M12: 0f, M21: 0f, M22: not 0f } toPixels && IsSame(toPixels.M11, density))
        {
            var pixel = Vector2.Transform(corner, toPixels);
            corner += (Vector2.Round(pixel) - pixel) / new Vector2(toPixels.M11, toPixels.M22);
        }

        painter.DrawPicture(picture, new Rect(corner, _baked.Size), Color.White with { A = opacity });
    }

    public void Release()
    {
        _baked?.Dispose();
        _baked = null;
    }

    private static bool IsSame(float a, float b) => Math.Abs(a - b) <= SameDensity * b;

    /// <summary>Text at rest gets exactly its own pixels. While its scale moves, its picture only ever grows, in steps.</summary>
    private float DensityFor(Painter painter)
    {
        var shown = painter.Density;
        var isStill = Math.Abs(shown - _lastDensity) <= Still * shown;
        _steadyFrames = isStill ? Math.Min(_steadyFrames + 1, FramesToSettle) : 0;
        _lastDensity = shown;

        if (painter.ScreenDensity != _screenDensity) Release();
        _screenDensity = painter.ScreenDensity;

        var highest = Steps[^1] * _screenDensity;
        if (_steadyFrames == FramesToSettle) return Math.Min(shown, highest);
        if (_baked is not null && shown <= _baked.Density * MaxStretch) return _baked.Density;

        foreach (var step in Steps)
            if (shown <= step * _screenDensity * MaxStretch) return step * _screenDensity;
        return highest;
    }
}
