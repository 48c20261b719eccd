using SkiaSharp;
using TallyBloom.Engine.Assets;

namespace TallyBloom.Engine.Rendering;

/// <summary>Draws in one node's space at a time, without allocating.</summary>
internal sealed class Painter : IDisposable
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private const int MaxTints = 256;

    /// <summary>A sliced picture's middle of one colour is filled when it covers at least this share of the canvas.</summary>
    private const float LeastFilledShare = 1 / 10f;

    /// <summary>In canvas units; a smaller sprite is past a corner before anyone sees what it does there.</summary>
    private const float NoticeableWarp = 300;

    private readonly SKPaint _paint = new();
    private readonly Dictionary<uint, SKColorFilter> _tints = [];
    private readonly PictureCache _pictures = new();
    private readonly SpriteBatch _batch = new();
    private readonly StillPictures _stills = new();
    private readonly HalfTurns _halfTurns = new();
    private SKColorFilter? _filter;
    private SKColor _color = SKColors.Black;
    private SKCanvas _canvas = null!;
    private Matrix3x2 _transform;
    private bool _canvasHasMatrix;
    private bool _isSoftware;
    private GRContext? _card;
    private float _canvasPixels;
    private (SKImage? Image, SKShader? Shader) _flood;

    /// <summary>Pixels in one canvas unit.</summary>
    public float ScreenDensity { get; private set; }

    /// <summary>Pixels in one unit of the current node.</summary>
    public float Density => MathF.Sqrt(MathF.Max(
        _transform.M11 * _transform.M11 + _transform.M12 * _transform.M12,
        _transform.M21 * _transform.M21 + _transform.M22 * _transform.M22));

    /// <summary>The product of the alphas of the node and its ancestors.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>How many pixels the copies of large pictures that stand still hold.</summary>
    public long StillPixels => _stills.PixelsHeld;

    /// <summary>From the node's space (y up) to pixels.</summary>
    public Matrix3x2 Transform
    {
        get => _transform;
        set => _transform = value;
    }

    /// <summary>A rectangle of the node's space as the canvas wants it.</summary>
    public static SKRect Flip(in Rect rect) => new(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);

    /// <param name="card">
    /// The graphics card's context that the drawing ends up on: the canvas's own, unless it is a recording for the card.
    /// </param>
    public void BeginFrame(SKCanvas canvas, float screenDensity, GRRecordingContext? card)
    {
        (_canvas, ScreenDensity, _canvasHasMatrix, _isSoftware) = (canvas, screenDensity, true, card is null);
        _card = card as GRContext;
        _canvasPixels = (float)canvas.DeviceClipBounds.Width * canvas.DeviceClipBounds.Height;
        _pictures.BeginFrame(_card);
    }

    public void EndFrame(SKRect viewport)
    {
        DrawBatch();
        _pictures.EndFrame((long)(viewport.Width * viewport.Height));
        _stills.EndFrame((long)(viewport.Width * viewport.Height));
        _halfTurns.EndFrame();
    }

    /// <summary>Cuts all drawing to the rectangle, or round it, until the matching <see cref="Unclip"/>.</summary>
    public void Clip(in Rect rect, SKClipOperation operation = SKClipOperation.Intersect)
    {
        Save();
        _canvas.ClipRect(Place(Flip(rect)), operation);
    }

    /// <param name="path">In the node's space, with y pointing down.</param>
    public void Clip(SKPath path)
    {
        Save();
        UseMatrix(_transform);
        _canvas.ClipPath(path, antialias: true);
    }

    public void Unclip()
    {
        DrawBatch();
        _canvas.Restore();
        _canvasHasMatrix = false;
    }

    public void Fill(in Rect rect, Color color) => Fill(Flip(rect), color);

    public void DrawImage(SKImage image, in Rect rect, Color tint, SKColorFilter? filter = null)
    {
        DrawBatch();
        _canvas.DrawImage(image, Place(Flip(rect)), Smooth, Paint(tint, filter ?? TintFilter(tint)));
    }

    /// <summary>Draws a picture that no sprite holds, such as a baked text, over the rectangle.</summary>
    public void DrawPicture(Picture picture, in Rect rect, Color tint)
    {
        var source = _pictures.SourceOfUnheld(picture);
        if (source.Image != picture.Image) Batch(_pictures.TextureOf(picture, source.Image), source.Ink, Flip(rect), tint);
        else DrawImage(picture.Image, rect, tint);
    }

    public void DrawSprite(Sprite sprite, in Rect rect, Color tint, SKColorFilter? filter = null)
    {
        var stretch = rect.Size / sprite.Size;
        if (PictureOf(sprite, Density * MathF.Max(stretch.X, stretch.Y)) is not { Ink: var ink } picture) return;

        var (whole, pixel) = (Flip(rect), rect.Size / picture.Pixels);
        if (TurnsAcrossCorner(rect))
        {
            DrawBatch();
            Flood(picture.Image, rect, pixel, Paint(tint, filter ?? TintFilter(tint)));
            return;
        }

        var inked = SKRect.Create(
            whole.Left + ink.Left * pixel.X, whole.Top + ink.Top * pixel.Y, ink.Width * pixel.X, ink.Height * pixel.Y);
        var source = _pictures.SourceOf(picture);
        if (filter is null && source.Image != picture.Image)
        {
            Batch(_pictures.TextureOf(picture, source.Image), source.Ink, inked, tint);
            return;
        }

        DrawBatch();
        var paint = Paint(tint, filter ?? TintFilter(tint));
        var place = Place(inked);
        if (sprite.IsLarge && !_canvasHasMatrix && _stills.Find(picture, place, _card) is { } still)
            _canvas.DrawImage(still, SKRectI.Round(place).Location, SKSamplingOptions.Default, paint);
        else if (!IsTurnedAtHalf(source, place, pixel * Density, paint))
            _canvas.DrawImage(source.Image, source.Ink, place, Smooth, paint);
    }

    public void DrawSliced(Sprite sprite, in Rect rect, Color tint, SKColorFilter? filter = null)
    {
        if (PictureOf(sprite, Density) is not { } picture) return;
        if (filter is null && !_isSoftware)
        {
            BatchSliced(picture, sprite, rect, tint);
            return;
        }

        // Filling spares software drawing the stretch, but would cost a graphics card a clip and a break in its batches.
        var middle = filter is null && _isSoftware ? picture.Middle : null;
        DrawSliced(picture.Image, sprite.Size, sprite.Slice, rect, tint, filter, middle);
    }

    /// <summary>Keeps the corners' shape. Where the rectangle is too small for them, they all shrink alike.</summary>
    /// <param name="middle">The one colour of the image's middle, if it has one: filling is cheaper than stretching.</param>
    public void DrawSliced(
        SKImage image, Vector2 size, Insets slice, in Rect rect, Color tint, SKColorFilter? filter = null, SKColor? middle = null)
    {
        if (NinePatch(new SKSizeI(image.Width, image.Height), size, slice, rect) is not var (centre, unit, target)) return;

        DrawBatch();
        UseMatrix(Matrix3x2.CreateScale(unit) * _transform);
        if (middle is not { } colour)
        {
            _canvas.DrawImageNinePatch(image, centre, target, SKFilterMode.Linear, Paint(tint, filter ?? TintFilter(tint)));
            return;
        }

        // The frame is drawn around the middle, which is filled: both cover whole pixels, so they meet without a seam.
        var filled = new SKRect(
            target.Left + centre.Left, target.Top + centre.Top, target.Right - (image.Width - centre.Right),
            target.Bottom - (image.Height - centre.Bottom));
        _canvas.Save();
        _canvas.ClipRect(filled, SKClipOperation.Difference);
        _canvas.DrawImageNinePatch(image, centre, target, SKFilterMode.Linear, Paint(tint, TintFilter(tint)));
        _canvas.Restore();

        _canvas.DrawRect(filled, Paint(Tinted(colour, tint), null));
    }

    public void Dispose()
    {
        _pictures.Dispose();
        _batch.Dispose();
        _stills.Dispose();
        _halfTurns.Dispose();
        _paint.Dispose();
        _flood.Shader?.Dispose();
        DropTints();
    }

    /// <summary>
    /// Where a nine-patch lies: its middle in the image's pixels, the scale from the rectangle's units to a space of one unit a
    /// pixel, which keeps the corners' shape, and the rectangle in that space. Null where the rectangle is too small to show.
    /// </summary>
    private static (SKRectI Centre, Vector2 Unit, SKRect Target)? NinePatch(
        SKSizeI pixels, Vector2 size, Insets slice, in Rect rect)
    {
        var room = rect.Size / Vector2.Max(slice.Total, Vector2.One);
        var cornerScale = MathF.Min(1, MathF.Min(room.X, room.Y));
        if (cornerScale <= 0) return null;

        var unit = new Vector2(cornerScale) / (new Vector2(pixels.Width, pixels.Height) / size);
        return (Picture.MiddleOf(pixels, size, slice), unit, Flip(new Rect(rect.Min / unit, rect.Size / unit)));
    }

    /// <summary>
    /// The nine pieces of a sliced picture, queued as sprites are. A nine-patch of its own would end the batch and have a
    /// graphics card change its program twice; a panel of buttons has a dozen.
    /// </summary>
    private void BatchSliced(Picture picture, Sprite sprite, in Rect rect, Color tint)
    {
        var pixels = new SKSizeI((int)picture.Pixels.X, (int)picture.Pixels.Y);
        if (NinePatch(pixels, sprite.Size, sprite.Slice, rect) is not var (centre, unit, target)) return;

        var (image, origin) = _pictures.PlaceOf(picture);
        var texture = _pictures.TextureOf(picture, image);
        Span<int> fromX = [0, centre.Left, centre.Right, pixels.Width];
        Span<int> fromY = [0, centre.Top, centre.Bottom, pixels.Height];
        Span<float> toX = stackalloc float[4];
        Span<float> toY = stackalloc float[4];
        Divide(fromX, target.Left, target.Right, unit.X, toX);
        Divide(fromY, target.Top, target.Bottom, unit.Y, toY);

        // A graphics card without a chip of its own fills a colour in a fraction of the time that it takes to stretch a
        // picture over the same pixels. The fill ends the batch, though, which only a large middle, a board's, makes up for.
        var middlePixels = (toX[2] - toX[1]) * (toY[2] - toY[1]) * MathF.Abs(_transform.GetDeterminant());
        var filled = middlePixels >= LeastFilledShare * _canvasPixels ? picture.Middle : null;
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            if (fromX[column] == fromX[column + 1] || fromY[row] == fromY[row + 1]) continue;
            if (row == 1 && column == 1 && filled is not null) continue;

            var source = new SKRectI(fromX[column], fromY[row], fromX[column + 1], fromY[row + 1]);
            source.Offset(origin);
            Batch(texture, source, new SKRect(toX[column], toY[row], toX[column + 1], toY[row + 1]), tint);
        }

        if (filled is { } colour) Fill(new SKRect(toX[1], toY[1], toX[2], toY[2]), Tinted(colour, tint));

        // The corners keep their pixels and the middle takes the rest; where there is no rest, the corners share it out.
        static void Divide(ReadOnlySpan<int> from, float start, float end, float unit, Span<float> to)
        {
            var (before, after) = ((float)from[1] - from[0], (float)from[3] - from[2]);
            var shrink = MathF.Min(1, (end - start) / MathF.Max(before + after, 1));
            (to[0], to[1], to[2], to[3]) = (start, start + before * shrink, end - after * shrink, end);
            for (var i = 0; i < to.Length; i++) to[i] *= unit;
        }
    }

    /// <summary>Queues a piece of a texture, mapping its corners to pixels here as the canvas's matrix would.</summary>
    private void Batch(SKShader texture, SKRectI ink, SKRect inked, Color tint)
    {
        Span<SKPoint> corners =
        [
            ToPixel(inked.Left, inked.Top), ToPixel(inked.Right, inked.Top), ToPixel(inked.Right, inked.Bottom),
            ToPixel(inked.Left, inked.Bottom),
        ];
        // Another texture draws what is queued first.
        UsePixels();
        _batch.Add(_canvas, texture, ink, corners, (tint with { A = tint.A * Alpha }).ToSkia());
    }

    /// <summary>A point of the flipped rectangles, with y pointing down, in pixels.</summary>
    private SKPoint ToPixel(float x, float y) => new(
        _transform.M11 * x - _transform.M21 * y + _transform.M31, _transform.M12 * x - _transform.M22 * y + _transform.M32);

    /// <summary>Whatever the canvas is asked to do next must come after the queued sprites.</summary>
    private void DrawBatch()
    {
        if (_batch.IsEmpty) return;

        UsePixels();
        _batch.Flush(_canvas);
    }

    /// <summary>
    /// Software OpenGL warps the texture of a slanted triangle that two edges of the screen cut. Drawing in memory does not,
    /// and there a flood, which samples beyond the picture's edge, takes several times as long as the picture itself.
    /// </summary>
    private bool TurnsAcrossCorner(in Rect rect)
    {
        if (_transform.M12 == 0 || _isSoftware) return false;

        var bounds = rect.Transform(_transform);
        if (bounds.Width < NoticeableWarp * ScreenDensity) return false;

        var view = _canvas.DeviceClipBounds;
        return (bounds.Min.X < view.Left || bounds.Max.X > view.Right) && (bounds.Min.Y < view.Top || bounds.Max.Y > view.Bottom);
    }

    /// <summary>Draws the image by filling its upright bounds on the screen, which nothing cuts.</summary>
    private void Flood(SKImage image, in Rect rect, Vector2 pixel, SKPaint paint)
    {
        if (_flood.Image != image)
        {
            _flood.Shader?.Dispose();
            _flood = (image, image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, Smooth));
        }

        var bounds = rect.Transform(_transform);
        Save();
        _canvas.ClipRect(SKRect.Create(bounds.Min.X, bounds.Min.Y, bounds.Width, bounds.Height));
        UseMatrix(Matrix3x2.CreateScale(pixel) * Matrix3x2.CreateTranslation(rect.Min.X, rect.Max.Y) * _transform);
        paint.Shader = _flood.Shader;
        _canvas.DrawPaint(paint);
        paint.Shader = null;
        Unclip();
    }

    /// <param name="rect">Flipped, in the node's space.</param>
    private void Fill(SKRect rect, Color color)
    {
        DrawBatch();
        _canvas.DrawRect(Place(rect), Paint(color, null));
    }

    private static Color Tinted(SKColor colour, Color tint) => new(
        colour.Red / 255f * tint.R, colour.Green / 255f * tint.G, colour.Blue / 255f * tint.B, colour.Alpha / 255f * tint.A);

    /// <summary>Readies the canvas for a flipped rectangle. Mapping the upright ones here saves a matrix each.</summary>
    private SKRect Place(SKRect rect)
    {
        if (_transform is not { M11: > 0 and var x, M22: < 0 and var y, M12: 0, M21: 0, M31: var left, M32: var top })
        {
            UseMatrix(_transform);
            return rect;
        }

        UsePixels();
        return new SKRect(left + rect.Left * x, top - rect.Top * y, left + rect.Right * x, top - rect.Bottom * y);
    }

    /// <param name="magnification">Screen pixels to one of the picture's.</param>
    private bool IsTurnedAtHalf((SKImage Image, SKRectI Ink) source, SKRect place, Vector2 magnification, SKPaint paint)
    {
        if (!_isSoftware || _transform.M12 == 0 || paint.BlendMode != SKBlendMode.SrcOver) return false;
        if (MathF.Min(magnification.X, magnification.Y) < HalfTurns.LeastMagnification) return false;

        var matrix = _canvas.TotalMatrix;
        UsePixels();
        if (_halfTurns.Draw(_canvas, matrix, source.Image, source.Ink, place, paint)) return true;

        UseMatrix(_transform);
        return false;
    }

    private void UseMatrix(in Matrix3x2 matrix)
    {
        _canvas.SetMatrix(new SKMatrix(matrix.M11, -matrix.M21, matrix.M31, matrix.M12, -matrix.M22, matrix.M32, 0, 0, 1));
        _canvasHasMatrix = true;
    }

    private void UsePixels()
    {
        if (_canvasHasMatrix) _canvas.ResetMatrix();
        _canvasHasMatrix = false;
    }

    /// <summary>Always without a matrix, so that it is known what restoring brings back.</summary>
    private void Save()
    {
        DrawBatch();
        UsePixels();
        _canvas.Save();
    }

    private Picture? PictureOf(Sprite sprite, float density)
    {
        // What is large and still blown up is a glow or a sunburst. It looks no better in four times the pixels.
        if (sprite.IsLarge) density = MathF.Min(density, ScreenDensity);
        return _pictures.Take(sprite, density);
    }

    private SKPaint Paint(Color color, SKColorFilter? filter)
    {
        var wanted = (color with { A = color.A * Alpha }).ToSkia();
        if (wanted != _color) _paint.Color = _color = wanted;
        if (filter != _filter) _paint.ColorFilter = _filter = filter;
        return _paint;
    }

    private SKColorFilter? TintFilter(Color tint)
    {
        if (tint is { R: 1, G: 1, B: 1 }) return null;

        var opaque = (tint with { A = 1 }).ToSkia();
        if (_tints.TryGetValue((uint)opaque, out var filter)) return filter;
        if (_tints.Count >= MaxTints) DropTints();
        return _tints[(uint)opaque] = SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate)!;
    }

    private void DropTints()
    {
        foreach (var filter in _tints.Values) filter.Dispose();
        _tints.Clear();
    }
}
