using SkiaSharp;
using TallyBloom.Engine.Assets;

namespace TallyBloom.Engine.Rendering;

/// <summary>One texture with copies of the small pictures in use, so that different pieces are drawn in one batch.</summary>
internal sealed class SpritePage : IDisposable
{
    private const int Width = 1024;
    private const int Height = 512;

    /// <summary>Labels are wide and low; a shelf holds several.</summary>
    private const int LargestWidth = 256;
    private const int LargestHeight = 96;

    /// <summary>Each copy's edge is repeated this far, so that the filter never reaches a neighbour.</summary>
    private const int Gutter = 1;

    /// <summary>
    /// A page that is still full once the room of pictures let go is freed starts over, but no more often than this, in case
    /// one screen needs more than it holds.
    /// </summary>
    private const int FramesBetweenResets = 600;

    private readonly Dictionary<Picture, SKPointI> _places = [];
    private readonly HashSet<Picture> _wanted = [];

    /// <summary>Room that copies of pictures since let go have left, for others no larger to take.</summary>
    private readonly List<SKRectI> _free = [];
    private SKSurface? _surface;
    private SKPointI _next;
    private int _shelfHeight;
    private long _resetFrame;
    private bool _isFull;

    public SKImage? Image { get; private set; }

    /// <summary>The page as a batch of sprites reads it.</summary>
    public SKShader? Shader { get; private set; }

    /// <summary>Where the picture's copy lies. One that has none yet gets it at the next <see cref="Update"/>.</summary>
    public SKPointI? Find(Picture picture)
    {
        if (_places.TryGetValue(picture, out var place)) return place;
        if (Image is not null && !_isFull && picture.Pixels is { X: <= LargestWidth, Y: <= LargestHeight }) _wanted.Add(picture);
        return null;
    }

    public void Forget(Picture picture)
    {
        if (_places.Remove(picture, out var place)) _free.Add(RoomAt(place, picture));
        _wanted.Remove(picture);
    }

    /// <summary>Between frames only: changing the texture while a frame draws from it would copy all of it.</summary>
    public void Update(GRContext graphics, long frame)
    {
        if (_isFull && FreeReleased()) _isFull = false;
        if (_isFull && frame - _resetFrame >= FramesBetweenResets)
        {
            _places.Clear();
            _free.Clear();
            (_next, _shelfHeight, _resetFrame, _isFull) = (default, 0, frame, false);
        }

        if (Image is not null && _wanted.Count == 0) return;
        if ((_surface ??= SKSurface.Create(graphics, budgeted: false, new SKImageInfo(Width, Height))) is null) return;

        Release();
        // A baked text may have changed since it was drawn.
        foreach (var picture in _wanted)
            if (!picture.IsReleased) Add(picture, _surface.Canvas);
        _wanted.Clear();
        Image = _surface.Snapshot();
        Shader = Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth);
    }

    public void Dispose()
    {
        Release();
        _surface?.Dispose();
    }

    private void Release()
    {
        Shader?.Dispose();
        Image?.Dispose();
    }

    private static SKRectI RoomAt(SKPointI place, Picture picture) => SKRectI.Create(
        place.X - Gutter, place.Y - Gutter, (int)picture.Pixels.X + 2 * Gutter, (int)picture.Pixels.Y + 2 * Gutter);

    private void Add(Picture picture, SKCanvas page)
    {
        var room = new SKSizeI((int)picture.Pixels.X + 2 * Gutter, (int)picture.Pixels.Y + 2 * Gutter);
        if ((TakeFree(room) ?? TakeShelf(room)) is not { } corner)
        {
            _isFull = true;
            return;
        }

        var place = _places[picture] = corner + new SKSizeI(Gutter, Gutter);
        using var copy = picture.Image.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(place.X, place.Y));
        using var paint = new SKPaint { Shader = copy, BlendMode = SKBlendMode.Src };
        page.DrawRect(SKRectI.Create(corner, room), paint);
    }

    /// <summary>The smallest room left free that the size fits in.</summary>
    private SKPointI? TakeFree(SKSizeI room)
    {
        var best = -1;
        for (var i = 0; i < _free.Count; i++)
        {
            var free = _free[i];
            if (free.Width < room.Width || free.Height < room.Height) continue;
            if (best < 0 || free.Width * free.Height < _free[best].Width * _free[best].Height) best = i;
        }

        if (best < 0) return null;
        var corner = _free[best].Location;
        _free[best] = _free[^1];
        _free.RemoveAt(_free.Count - 1);
        return corner;
    }

    /// <summary>Room after the last copy, on its shelf or on a new one; null when the page has none.</summary>
    private SKPointI? TakeShelf(SKSizeI room)
    {
        if (_next.X + room.Width > Width) (_next, _shelfHeight) = (new SKPointI(0, _next.Y + _shelfHeight), 0);
        if (_next.Y + room.Height > Height) return null;

        var corner = _next;
        (_next.X, _shelfHeight) = (_next.X + room.Width, Math.Max(_shelfHeight, room.Height));
        return corner;
    }

    /// <summary>Frees the room of copies whose pictures were let go, which baked texts are without a word to the page.</summary>
    private bool FreeReleased()
    {
        var freed = false;
        foreach (var (picture, place) in _places)
        {
            if (!picture.IsReleased) continue;

            // Removing the entry that is being visited leaves the walk through the rest as it was.
            _places.Remove(picture);
            _free.Add(RoomAt(place, picture));
            freed = true;
        }

        return freed;
    }
}
