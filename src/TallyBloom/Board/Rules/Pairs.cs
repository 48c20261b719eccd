namespace TallyBloom.Board.Rules;

/// <summary>Finds every pair that can be made on a board.</summary>
public static class Pairs
{
    /// <summary>Each pair once, by its first cell in reading order; then onwards, down-left, down and down-right.</summary>
    public static List<MatchPair> FindAll(IReadOnlyList<CellState> cells)
    {
        var pairs = new List<MatchPair>();
        var rows = cells.Count / GridTile.Columns;
        for (int index = NextFilled(cells, 0), next; index < cells.Count; index = next)
        {
            next = NextFilled(cells, index + 1);
            var cell = cells[index];
            if (!cell.CanMatch) continue;

            var from = GridTile.AtIndex(index);
            if (next < cells.Count && CanPair(cell, cells[next])) pairs.Add(new MatchPair(from, GridTile.AtIndex(next)));
            for (var sideways = -1; sideways <= 1; sideways++)
            {
                var to = from.Offset(1, sideways);
                while (to.IsWithin(rows) && cells[to.Index].Empty) to = to.Offset(1, sideways);
                if (to.IsWithin(rows) && to.Index != next && CanPair(cell, cells[to.Index])) pairs.Add(new MatchPair(from, to));
            }
        }

        return pairs;
    }

    /// <summary>Both are free to be matched and their digits go together; the path is not looked at.</summary>
    public static bool CanPair(in CellState a, in CellState b) => Digits.Pair(a.Number, b.Number) && a.CanMatch && b.CanMatch;

    private static int NextFilled(IReadOnlyList<CellState> cells, int index)
    {
        while (index < cells.Count && cells[index].Empty) index++;
        return index;
    }
}
