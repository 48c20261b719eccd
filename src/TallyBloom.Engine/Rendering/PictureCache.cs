using SkiaSharp;
using TallyBloom.Engine.Assets;

namespace TallyBloom.Engine.Rendering;

/// <summary>Holds the decoded sprites to a budget: when it is exceeded, those drawn longest ago are let go.</summary>
internal sealed class PictureCache : IDisposable
{
    /// <summary>
    /// Room for the home screen and for a level with the popups that follow its win, so that the way home decodes and uploads
    /// nothing anew. With eight they were let go in the level, and the first frame back home took 25-34 ms rather than 11 with
    /// software OpenGL, and 30-43 ms in memory.
    /// </summary>
    private const long Screenfuls = 12;
    private const long LeastPixels = 4_000_000;
    private const long FramesBeforeCopyingUnheld = 120;

    private readonly List<(Sprite Sprite, Picture Picture)> _held = [];
    private readonly SpritePage _page = new();
    private GRContext? _graphics;
    private long _pixels;
    private long _frame = 1;

    public void BeginFrame(GRContext? graphics)
    {
        _graphics = graphics;
        if (_graphics is not null) _page.Update(_graphics, _frame);
    }

    /// <summary>Where to read the picture's ink from: the shared page when it is on it, else its own image.</summary>
    public (SKImage Image, SKRectI Ink) SourceOf(Picture picture)
    {
        var (image, origin) = PlaceOf(picture);
        return (image, SKRectI.Create(origin + new SKSizeI(picture.Ink.Location), picture.Ink.Size));
    }

    /// <summary>
    /// As <see cref="SourceOf"/>, for a picture that no sprite holds, such as a baked text. It goes on the page only once it
    /// has been shown for a while: a count that changes every second would take a copy a second, and throw each away.
    /// </summary>
    public (SKImage Image, SKRectI Ink) SourceOfUnheld(Picture picture)
    {
        if (picture.FirstDrawn == 0) picture.FirstDrawn = _frame;
        return _frame - picture.FirstDrawn < FramesBeforeCopyingUnheld ? (picture.Image, picture.Ink) : SourceOf(picture);
    }

    /// <summary>The shader through which a batch reads a source that <see cref="SourceOf"/> gave for the picture.</summary>
    public SKShader TextureOf(Picture picture, SKImage source) => source == picture.Image ? picture.Shader : _page.Shader!;

    /// <summary>The image that holds the whole picture, and where its top left corner is in it.</summary>
    public (SKImage Image, SKPointI Origin) PlaceOf(Picture picture) =>
        _page.Find(picture) is { } place ? (_page.Image!, place) : (picture.Image, default);

    /// <summary>The picture to draw in this frame; null when the sprite is damaged.</summary>
    public Picture? Take(Sprite sprite, float density)
    {
        if (sprite.PictureFor(density) is not { } picture) return null;

        if (_graphics is not null) picture.MoveTo(_graphics);
        if (picture.LastDrawn == 0)
        {
            _held.Add((sprite, picture));
            _pixels += picture.Area;
        }

        picture.LastDrawn = _frame;
        return picture;
    }

    public void EndFrame(long screenPixels)
    {
        var budget = Math.Max(LeastPixels, Screenfuls * screenPixels);
        while (_pixels > budget && Stalest() is var place && _held[place].Picture.LastDrawn < _frame) Release(place);
        _frame++;
    }

    public void Dispose()
    {
        while (_held.Count > 0) Release(_held.Count - 1);
        _page.Dispose();
    }

    private int Stalest()
    {
        var stalest = 0;
        for (var place = 1; place < _held.Count; place++)
            if (_held[place].Picture.LastDrawn < _held[stalest].Picture.LastDrawn) stalest = place;
        return stalest;
    }

    private void Release(int place)
    {
        var (sprite, picture) = _held[place];
        _held.RemoveAt(place);
        _pixels -= picture.Area;
        _page.Forget(picture);
        sprite.Release(picture);
    }
}
