/*
 * Turns the CSV on stdin into a single SVG element on stdout. Each row becomes a LevelReport, and
 * Draw lays the grid first, then the dots and trend lines over it, then the captions. Positions
 * start as shares from 0 to 1, which X and Y map into the margins. The rows must be in ascending
 * order of id, because the last one sets the scale of the level axis.
 */
using System.CommandLine;
using System.Xml.Linq;

namespace TallyBloom.Harness.Autoplay;

/// <summary>Draws the auto-player's table as a difficulty curve, in SVG.</summary>
internal sealed class CurvePlot(IReadOnlyList<LevelReport> levels)
{
    private const int Width = 960;
    private const int Height = 420;
    private const int Margin = 50;
    private const int GridSteps = 10;

    /// <summary>A line's point is the mean of the levels this near to it.</summary>
    private const int Reach = 12;

    private const string FirstTryColour = "#d9537a";
    private const string RevivedColour = "#3f9160";

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    public static Command CreateCommand()
    {
        var command = new Command("plot-curve", "Reads the table that autoplay prints, and prints it as an SVG plot.");
        command.SetAction(_ =>
        {
            var lines = Console.In.ReadToEnd().Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
            // The first line must be the exact header and at least one row must follow, because
            // Draw reads the first and last levels.
            if (lines is not [LevelReport.Header, _, ..])
            {
                Console.Error.WriteLine("Pipe the output of autoplay into this command.");
                return 1;
            }

            Console.WriteLine(new CurvePlot([.. lines.Skip(1).Select(LevelReport.Parse)]).Draw());
            return 0;
        });
        return command;
    }

    /// <summary>
    /// Only the element name takes the SVG namespace; the attributes stay without one, as SVG
    /// expects.
    /// </summary>
    private static XElement Shape(string name, params (string Name, object Value)[] attributes) =>
        new(Svg + name, attributes.Select(attribute => new XAttribute(attribute.Name, attribute.Value)));

    private static XElement Text(string text, int x, int y, string anchor, string colour = "#555")
    {
        var label = Shape("text", ("x", x), ("y", y), ("text-anchor", anchor), ("fill", colour));
        label.Value = text;
        return label;
    }

    private static XElement Stroke(string path, string colour, int width, double opacity = 1) => Shape(
        "path", ("d", path), ("fill", "none"), ("stroke", colour), ("stroke-width", width), ("stroke-linecap", "round"),
        ("stroke-linejoin", "round"), ("opacity", opacity));

    /// <summary>
    /// Share 0 lands on 50, 0.5 on 480 and 1 on 910. Whole numbers also keep a culture's decimal
    /// separator out of the path text.
    /// </summary>
    private static int X(double share) => (int)Math.Round(double.Lerp(Margin, Width - Margin, share));

    /// <summary>
    /// SVG counts y downwards, so the ends are swapped: rate 0 lands on 370, at the bottom, and
    /// rate 1 on 50.
    /// </summary>
    private static int Y(double rate) => (int)Math.Round(double.Lerp(Height - Margin, Margin, rate));

    private XElement Draw()
    {
        var plot = Shape("svg", ("viewBox", $"0 0 {Width} {Height}"), ("font-family", "sans-serif"), ("font-size", 13));
        plot.Add(Shape("rect", ("width", Width), ("height", Height), ("fill", "#fff")));
        for (var step = 0; step <= GridSteps; step++)
        {
            var share = (double)step / GridSteps;
            // One step draws both a horizontal and a vertical line. The level label is cut to a
            // whole number: with a last id of 205, step 3 reads 61.
            plot.Add(
                Stroke($"M{X(0)} {Y(share)}H{X(1)}M{X(share)} {Y(0)}V{Y(1)}", "#e6e6e6", 1),
                Text($"{step * 100 / GridSteps}%", Margin - 8, Y(share) + 4, "end"),
                Text($"{levels[^1].Level * step / GridSteps}", X(share), Y(0) + 20, "middle"));
        }

        // A stroke of no length, "h0", shows as a round dot because Stroke sets round caps.
        plot.Add(
            Stroke(string.Concat(levels.Select(level => $"M{Point(level, level.FirstTry)}h0")), FirstTryColour, 4, 0.3),
            Stroke(Trend(level => level.FirstTry), FirstTryColour, 3),
            Stroke(Trend(level => level.WithinThreeRevives), RevivedColour, 3),
            Text($"Won at once (a dot: {levels[0].Plays} plays of one level)", X(0), Margin - 16, "start", FirstTryColour),
            Text("Won within three revives", X(1), Margin - 16, "end", RevivedColour),
            Text("Level", X(0.5), Height - 10, "middle"));
        return plot;
    }

    /// <summary>
    /// The window counts rows, not ids, and shrinks at the ends: index 0 averages up to 13 rows,
    /// index 20 up to 25. Take stops at the end by itself, but a start below 0 would throw, hence
    /// the Max. Pairs that follow the first after "M" are drawn as lines.
    /// </summary>
    private string Trend(Func<LevelReport, double> rate) => "M" + string.Join(' ', levels.Select((level, index) =>
        Point(level, levels.Take(Math.Max(0, index - Reach)..(index + Reach + 1)).Average(rate))));

    private string Point(LevelReport level, double rate) => $"{X((double)level.Level / levels[^1].Level)} {Y(rate)}";
}
