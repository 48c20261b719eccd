using SkiaSharp;
using TallyBloom.Engine.Assets;

namespace TallyBloom.Engine.Rendering;

/// <summary>One texture with copies of the small pictures in use, so that different pieces are drawn in one batch.</summary>
internal sealed class SpritePage : IDisposable
{
    private const int Width = 1024;
    private const int Height = 512;
    private const int LargestSide = 96;

    /// <summary>Each copy's edge is repeated this far, so that the filter never reaches a neighbour.</summary>
    private const int Gutter = 1;

    /// <summary>A full page starts over no more often than this, in case one screen needs more than it holds.</summary>
    private const int FramesBetweenResets = 600;

    private readonly Dictionary<Picture, SKPointI> _places = [];
    private readonly HashSet<Picture> _wanted = [];
    private SKSurface? _surface;
    private SKPointI _next;
    private int _shelfHeight;
    private long _resetFrame;
    private bool _isFull;

    public SKImage? Image { get; private set; }

    /// <summary>Where the picture's copy lies. One that has none yet gets it at the next <see cref="Update"/>.</summary>
    public SKPointI? Find(Picture picture)
    {
        if (_places.TryGetValue(picture, out var place)) return place;
        if (Image is not null && !_isFull && picture.Pixels is { X: <= LargestSide, Y: <= LargestSide }) _wanted.Add(picture);
        return null;
    }

    public void Forget(Picture picture)
    {
        _places.Remove(picture);
        _wanted.Remove(picture);
    }

    /// <summary>Between frames only: changing the texture while a frame draws from it would copy all of it.</summary>
    public void Update(GRContext graphics, long frame)
    {
        if (_isFull && frame - _resetFrame >= FramesBetweenResets)
        {
            _places.Clear();
            (_next, _shelfHeight, _resetFrame, _isFull) = (default, 0, frame, false);
        }

        if (Image is not null && _wanted.Count == 0) return;
        if ((_surface ??= SKSurface.Create(graphics, budgeted: false, new SKImageInfo(Width, Height))) is null) return;

        Image?.Dispose();
        foreach (var picture in _wanted) Add(picture, _surface.Canvas);
        _wanted.Clear();
        Image = _surface.Snapshot();
    }

    public void Dispose()
    {
        Image?.Dispose();
        _surface?.Dispose();
    }

    private void Add(Picture picture, SKCanvas page)
    {
        var room = new SKSizeI((int)picture.Pixels.X + 2 * Gutter, (int)picture.Pixels.Y + 2 * Gutter);
        if (_next.X + room.Width > Width) (_next, _shelfHeight) = (new SKPointI(0, _next.Y + _shelfHeight), 0);
        _isFull |= _next.Y + room.Height > Height;
        if (_isFull) return;

        var place = _places[picture] = _next + new SKSizeI(Gutter, Gutter);
        using var copy = picture.Image.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(place.X, place.Y));
        using var paint = new SKPaint { Shader = copy, BlendMode = SKBlendMode.Src };
        page.DrawRect(SKRectI.Create(_next, room), paint);
        (_next.X, _shelfHeight) = (_next.X + room.Width, Math.Max(_shelfHeight, room.Height));
    }
}
