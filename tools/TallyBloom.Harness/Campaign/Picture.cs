using TallyBloom.Board.Rules;

namespace TallyBloom.Harness.Campaign;

/// <summary>A drawing in two inks, from which each library makes one row template.</summary>
/// <param name="Cells">Row after row.</param>
internal sealed record Picture(string Cells)
{
    public const char MainInk = '#';
    public const char Accent = 'o';

    private const char Blank = '.';

    /// <summary>Some row has a single cell between an accent and the next, or the edge.</summary>
    public bool FencesOffACell =>
        Cells.Chunk(GridTile.Columns).Any(row => new string(row).Split(Accent).Any(stretch => stretch.Length == 1));

    /// <summary>The pictures that stand side by side under a line of names.</summary>
    public static IEnumerable<Picture> ParseAll(SourceLine[] paragraph)
    {
        var count = paragraph[0].Words.Length;
        foreach (var line in paragraph.Skip(1))
        {
            if (line.Words.Length != count || !line.Words.All(IsRow))
                throw line.Fault($"expected {count} rows of {GridTile.Columns} cells");
        }

        return Enumerable.Range(0, count)
            .Select(i => new Picture(string.Concat(paragraph.Skip(1).Select(line => line.Words[i]))));

        static bool IsRow(string row) => row.Length == GridTile.Columns && row.All(cell => cell is MainInk or Accent or Blank);
    }

    /// <summary>How many cells of the picture touch this one and are no accent.</summary>
    public int FreeNeighbours(int index) => GridTile.AtIndex(index).Block()
        .Count(tile => tile.IsWithin(Cells.Length / GridTile.Columns) && Cells[tile.Index] != Accent);
}
