/*
 * Parses a paragraph whose first line holds the goals and whose other lines are rows of cells. The
 * cells go into two parallel arrays, which ToRow writes out, while the goals travel in the recipe.
 */
using System.Text.Json.Nodes;
using TallyBloom.Board.Rules;
using TallyBloom.Data.Tables;
using TallyBloom.Framework.Json;

namespace TallyBloom.Harness.Campaign;

/// <summary>A level whose board is laid out cell by cell.</summary>
/// <param name="Recipe">Its goals, and a board of like size for the row of the level table.</param>
internal sealed record FirstLevel(Recipe Recipe, int[] Numbers, int[] Blocks)
{
    private const int TemplateLines = 5;

    public static FirstLevel Parse(SourceLine[] paragraph, IReadOnlyList<Library> libraries)
    {
        var cells = paragraph.Skip(1).SelectMany(ParseRow).ToArray();
        // One shell cell is enough to choose the library with shell accents. First throws if no
        // library has grass as main ink with that accent.
        var accent = cells.Any(cell => cell.Block == BlockCodes.Shell) ? TargetType.Shell : TargetType.Grass;
        var library = libraries.First(known => known.MainInk.Kind == TargetType.Grass && known.Accent.Kind == accent);
        // Rows beyond the template's five are split around it, the odd one going last: 8 rows
        // leave 3, as 1 and 2. Fewer than five leave none.
        var plainRows = Math.Max(0, paragraph.Length - 1 - TemplateLines);
        var goals = GoalRange.ParseAll(paragraph[0].Text, paragraph[0]);
        // The list of measured rates is empty, so HeatFor would throw on this recipe; the planner
        // gives hand-made levels a heat itself.
        return new FirstLevel(
            new Recipe([library], TemplateLines, [plainRows / 2, plainRows - plainRows / 2], goals, []),
            [.. cells.Select(cell => cell.Number)],
            [.. cells.Select(cell => cell.Block)]);
    }

    public JsonObject ToRow(int id) =>
        new() { ["id"] = id, ["numberList"] = Numbers.ToJsonArray(), ["blockList"] = Blocks.ToJsonArray() };

    private static IEnumerable<(int Number, int Block)> ParseRow(SourceLine line)
    {
        if (line.Words.Length != GridTile.Columns) throw line.Fault($"expected {GridTile.Columns} cells");

        return line.Words.Select(cell => cell switch
        {
            "." => (0, 0),
            [>= '1' and <= '9'] => (cell[0] - '0', 0),
            [>= '1' and <= '9', '*'] => (cell[0] - '0', BlockCodes.Grass),
            [>= '1' and <= '9', '@'] => (cell[0] - '0', BlockCodes.Shell),
            _ => throw line.Fault($"unknown cell \"{cell}\""),
        });
    }
}
