using SkiaSharp;

namespace TallyBloom.Engine.Rendering;

/// <summary>
/// Draws the kinds of thing that a level and its popups ask of a graphics card and the home screen does not, a few at the
/// start of each of the first frames, where the frame is about to be cleared. A card builds a program for each kind the
/// first time it is drawn: left to the first frame of a level, where a veil and a panel fade in over a turning sunburst, that
/// frame takes tens of milliseconds longer with software OpenGL, and well over a hundred on a machine that has never built
/// them. They are drawn on the window itself, since a driver builds them anew for a target of another format.
/// </summary>
/// <remarks>
/// What is built is kept for as long as the card's context lives, so only the kinds that a level draws are warmed. Any other
/// is built when it is first drawn.
/// </remarks>
public sealed class ProgramWarmUp : IDisposable
{
    /// <summary>Each costs a frame about a millisecond with software OpenGL once the driver has built it before.</summary>
    private const int KindsPerFrame = 6;

    /// <summary>Those that a level's opening, its popups and its end draw first, once home has loaded.</summary>
    private static readonly Kind[] Kinds =
    [
        new(Draw.Fill, Place.Pixels, Faded: true),
        new(Draw.Sliced, Place.Scaled, Faded: true),
        new(Draw.Sliced, Place.Scaled, Faded: true, Clipped: true),
        new(Draw.Flood, Place.Turned),
        new(Draw.Flood, Place.Turned, Faded: true),
        new(Draw.Flood, Place.Turned, Faded: true, Tinted: true),
        new(Draw.Image, Place.Scaled),
        new(Draw.Sprite, Place.Pixels, Faded: true, Tinted: true),
        new(Draw.Sprite, Place.Turned, Tinted: true),
        new(Draw.Sprite, Place.Turned, Faded: true),
        new(Draw.Sprite, Place.Turned, Faded: true, Tinted: true),
        new(Draw.Sprite, Place.Pixels, Clipped: true),
        new(Draw.Sprite, Place.Pixels, Faded: true, Clipped: true),
        new(Draw.Sprite, Place.Pixels, Faded: true, Tinted: true, Clipped: true),
        new(Draw.Sprite, Place.Turned, Clipped: true),
        new(Draw.Sprite, Place.Turned, Faded: true, Clipped: true),
    ];

    private static readonly SKRect Whole = new(1.5f, 2.25f, 13.5f, 12.75f);
    private static readonly SKRect Part = new(2, 2, 10, 10);
    private static readonly SKRectI Centre = new(4, 4, 12, 12);
    private static readonly SKRect ClipWindow = new(0.5f, 0.5f, 20.5f, 20.5f);

    private readonly GRContext _context;
    private readonly SKImage _image;
    private readonly SKShader _flood;
    private readonly SKColorFilter _tint = SKColorFilter.CreateBlendMode(new SKColor(200, 120, 60), SKBlendMode.Modulate);
    private readonly SKPaint _paint = new();
    private int _next;

    /// <param name="context">The card's, which the window draws with.</param>
    public ProgramWarmUp(GRContext context)
    {
        _context = context;

        // As sprites are decoded.
        using var bitmap = new SKBitmap(new SKImageInfo(16, 16, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        bitmap.Erase(new SKColor(90, 160, 220, 200));
        _image = SKImage.FromBitmap(bitmap);
        _flood = _image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, Painter.Smooth);
    }

    private enum Draw
    {
        Fill,
        Image,
        Sprite,
        Sliced,
        Flood,
    }

    private enum Place
    {
        Pixels,
        Scaled,
        Turned,
    }

    public bool IsDone => _next >= Kinds.Length;

    /// <summary>Draws the next few kinds in the corner of the canvas, and has the card build what they need.</summary>
    /// <param name="canvas">The window's, with the card's context. Whatever it shows afterwards is to be cleared.</param>
    public void Step(SKCanvas canvas)
    {
        if (IsDone) return;

        for (var end = Math.Min(Kinds.Length, _next + KindsPerFrame); _next < end; _next++) Paint(canvas, Kinds[_next]);

        // Drawn now: a clear of the whole target would drop what is still queued before it.
        _context.Flush();
    }

    public void Dispose()
    {
        _paint.Dispose();
        _flood.Dispose();
        _image.Dispose();
        _tint.Dispose();
    }

    /// <summary>As the painter does it.</summary>
    private void Paint(SKCanvas canvas, in Kind kind)
    {
        _paint.Color = new SKColor(255, 255, 255, kind.Faded ? (byte)128 : (byte)255);
        _paint.ColorFilter = kind.Tinted ? _tint : null;
        _paint.Shader = kind.Draw == Draw.Flood ? _flood : null;

        canvas.Save();
        if (kind.Clipped || kind.Draw == Draw.Flood) canvas.ClipRect(ClipWindow);
        canvas.SetMatrix(kind.Place switch
        {
            Place.Scaled => SKMatrix.CreateScale(1.5f, 1.25f),
            Place.Turned => SKMatrix.CreateRotationDegrees(30, 8, 8),
            _ => SKMatrix.Identity,
        });

        switch (kind.Draw)
        {
            case Draw.Fill: canvas.DrawRect(Whole, _paint); break;
            case Draw.Image: canvas.DrawImage(_image, Whole, Painter.Smooth, _paint); break;
            case Draw.Sprite: canvas.DrawImage(_image, Part, Whole, Painter.Smooth, _paint); break;
            case Draw.Sliced: canvas.DrawImageNinePatch(_image, Centre, Whole, SKFilterMode.Linear, _paint); break;
            case Draw.Flood: canvas.DrawPaint(_paint); break;
        }

        canvas.Restore();
    }

    private readonly record struct Kind(Draw Draw, Place Place, bool Faded = false, bool Tinted = false, bool Clipped = false);
}
