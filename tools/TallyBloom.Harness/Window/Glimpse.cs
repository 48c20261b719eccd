using SkiaSharp;

namespace TallyBloom.Harness.Window;

/// <summary>How some nodes looked in a headless game, to be recognised in a real window of the same size.</summary>
internal sealed class Glimpse
{
    /// <summary>Mean difference per colour channel. It allows for the two renderers' edges, and for little else.</summary>
    private const double Tolerance = 6;

    private readonly List<(int X, int Y, SKColor Colour)> _pixels = [];

    public static Glimpse Of(HeadlessApp game, params Node[] nodes)
    {
        using var picture = game.Snapshot();
        using var bitmap = SKBitmap.FromImage(picture);
        var (sight, screen) = (new Glimpse(), game.App.Screen);
        foreach (var area in nodes.Select(node => node.WorldRect))
        {
            var min = screen.CanvasToPixel(screen.WorldToCanvas(area.Min));
            var max = screen.CanvasToPixel(screen.WorldToCanvas(area.Max));
            for (var y = bitmap.Height - (int)max.Y; y < bitmap.Height - (int)min.Y; y++)
            for (var x = (int)min.X; x < (int)max.X; x++)
                sight._pixels.Add((x, y, bitmap.GetPixel(x, y)));
        }

        return sight;
    }

    public bool IsShownIn(RealWindow window)
    {
        using var shown = window.Screenshot();
        return _pixels.Average(pixel => Difference(pixel.Colour, shown.GetPixel(pixel.X, pixel.Y))) < Tolerance;
    }

    /// <summary>The headless game's next frame shows the nodes as they were.</summary>
    public bool IsShownIn(HeadlessApp game)
    {
        using var picture = game.Snapshot();
        using var shown = SKBitmap.FromImage(picture);
        return _pixels.Average(pixel => Difference(pixel.Colour, shown.GetPixel(pixel.X, pixel.Y))) < Tolerance;
    }

    private static double Difference(SKColor a, SKColor b) =>
        (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue)) / 3.0;
}
