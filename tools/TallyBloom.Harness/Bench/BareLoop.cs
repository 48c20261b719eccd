/*
 * Paints eleven pictures once, lays them out as 217 sprites, and draws them all on each call of
 * Frame. The constructor does the costly work ahead: it uploads the pictures and converts every
 * area to pixels for the window's size at that moment. Frame is then left with clearing, drawing
 * and presenting. The images may be textures of the window's graphics context, so dispose this
 * before the window.
 */
using SkiaSharp;
using TallyBloom.Desktop.Windowing;

namespace TallyBloom.Harness.Bench;

/// <summary>The floor that the engine is measured against: a backdrop and a board, drawn straight to the window.</summary>
internal sealed class BareLoop : IDisposable
{
    private const int Columns = 9;
    private const int Rows = 12;
    private const float Pitch = 100;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly GameWindow _window;
    private readonly (SKImage Image, SKRect Pixels)[] _draws;

    public BareLoop(GameWindow window)
    {
        _window = window;
        var backdrop = Paint(GameWindow.DesignSize, SKColors.LightSkyBlue, cornerRadius: 0);
        var tile = Paint(new Vector2(96), SKColors.Ivory, cornerRadius: 16);
        var faces = Enumerable.Range(0, Columns)
            .Select(digit => Paint(new Vector2(60), SKColor.FromHsv(digit * 40, 70, 80), cornerRadius: 30)).ToArray();

        Sprites = [(backdrop, Rect.Around(Vector2.Zero, GameWindow.DesignSize))];
        for (var cell = 0; cell < Columns * Rows; cell++)
        {
            // Centres the grid on the origin: cell 0 lies at (-400, -550) and cell 107 at (400,
            // 550).
            var center = (new Vector2(cell % Columns, cell / Columns) - new Vector2(Columns - 1, Rows - 1) / 2) * Pitch;
            Sprites.Add((tile, Rect.Around(center, new Vector2(96))));
            // 7 and 9 share no factor, so a row shows all nine faces, in the order 0, 7, 5, 3, 1,
            // 8, 6, 4, 2.
            Sprites.Add((faces[cell * 7 % faces.Length], Rect.Around(center, new Vector2(60))));
        }

        var letterbox = new Letterbox(GameWindow.DesignSize, window.PixelSize);

        // Textures of its own, as the game has: the window's cache is too small, and would upload them anew for each frame.
        var graphics = window.BeginFrame()?.Context as GRContext;
        // Distinct leaves one upload per picture, however many sprites share it. Without a GPU
        // context the painted picture itself is drawn.
        var images = Sprites.Select(sprite => sprite.Picture).Distinct().ToDictionary(
            picture => picture,
            picture => graphics is null ? picture : picture.ToTextureImage(graphics, mipmapped: false, budgeted: false));
        _draws = [.. Sprites.Select(sprite => (images[sprite.Picture], ToPixels(sprite.Area, letterbox)))];
    }

    /// <summary>The 217 pictures and their places in canvas units, back to front.</summary>
    public List<(SKImage Picture, Rect Area)> Sprites { get; }

    public void Frame()
    {
        // With no canvas to draw on, the frame is skipped and nothing is presented.
        if (_window.BeginFrame() is not { } canvas) return;

        canvas.Clear(SKColors.Black);
        foreach (var (image, pixels) in _draws) canvas.DrawImage(image, pixels, Smooth);
        _window.Present();
    }

    public void Dispose()
    {
        foreach (var (image, _) in _draws) image.Dispose();
    }

    /// <summary>
    /// The radius decides the shape: 0 gives a plain rectangle, and 30 on a 60-wide picture gives a
    /// disc.
    /// </summary>
    private static SKImage Paint(Vector2 size, SKColor color, float cornerRadius)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        surface.Canvas.DrawRoundRect(SKRect.Create(size.X, size.Y), cornerRadius, cornerRadius, paint);
        return surface.Snapshot();
    }

    /// <summary>
    /// Canvas units grow upwards and pixels downwards, so the top edge comes from the area's Max
    /// and the bottom edge from its Min.
    /// </summary>
    private static SKRect ToPixels(Rect area, Letterbox letterbox)
    {
        var (bottomLeft, topRight) = (letterbox.ToPixel(area.Min), letterbox.ToPixel(area.Max));
        return new SKRect(bottomLeft.X, topRight.Y, topRight.X, bottomLeft.Y);
    }
}
