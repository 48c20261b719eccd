namespace TallyBloom.Board.Rules;

/// <summary>The match rule. A board is its cells in reading order, and a path may cross only cleared ones.</summary>
public static class Paths
{
    public const int Straight = 100;
    public const int Diagonal = 200;
    public const int Wrapping = 300;

    private const int Columns = GridTile.Columns;
    private const int MostBlockersShown = 16;

    /// <summary>The kind of path plus its length; 0 when the two do not match.</summary>
    public static int MatchCode(IReadOnlyList<CellState> cells, GridTile a, GridTile b)
    {
        if (!Digits.Pair(cells[a.Index].Number, cells[b.Index].Number)) return 0;
        if (isSameRow(cells, a, b) is > 0 and var across) return Straight + across;
        if (isSameCol(cells, a, b) is > 0 and var down) return Straight + down;
        if (isDiagonal(cells, a, b) is > 0 and var slant) return Diagonal + slant;
        return isAdjacentRow(cells, a, b) is > 0 and var around ? Wrapping + around : 0;
    }

    public static int isSameRow(IReadOnlyList<CellState> cells, GridTile a, GridTile b) =>
        a.row == b.row ? OpenLength(cells, a, b, 1) : 0;

    public static int isSameCol(IReadOnlyList<CellState> cells, GridTile a, GridTile b) =>
        a.col == b.col ? OpenLength(cells, a, b, Columns) : 0;

    public static int isDiagonal(IReadOnlyList<CellState> cells, GridTile a, GridTile b) =>
        a.row != b.row && Math.Abs(a.row - b.row) == Math.Abs(a.col - b.col) ? OpenLength(cells, a, b, Stride(a, b)) : 0;

    public static int isAdjacentRow(IReadOnlyList<CellState> cells, GridTile a, GridTile b) =>
        Math.Abs(a.row - b.row) == 1 ? OpenLength(cells, a, b, 1) : 0;

    /// <summary>The cells that stand between two others: on their line if they share one, else in reading order.</summary>
    public static List<GridTile> Blockers(IReadOnlyList<CellState> cells, GridTile a, GridTile b)
    {
        var (stride, last) = (Stride(a, b), Math.Max(a.Index, b.Index));
        var blockers = new List<GridTile>();
        for (var index = Math.Min(a.Index, b.Index) + stride; index < last; index += stride)
        {
            if (!cells[index].Empty) blockers.Add(GridTile.AtIndex(index));
            if (stride == 1 && blockers.Count > MostBlockersShown) return [];
        }

        return blockers;
    }

    /// <summary>How far one step along the way between two tiles goes in reading order.</summary>
    private static int Stride(GridTile a, GridTile b)
    {
        var (rows, columns) = (Math.Abs(a.row - b.row), Math.Abs(a.col - b.col));
        return rows > 0 && (columns == 0 || columns == rows) ? Math.Abs(a.Index - b.Index) / rows : 1;
    }

    private static int OpenLength(IReadOnlyList<CellState> cells, GridTile a, GridTile b, int stride)
    {
        var (first, last) = (Math.Min(a.Index, b.Index), Math.Max(a.Index, b.Index));
        for (var index = first + stride; index < last; index += stride)
            if (!cells[index].Empty) return 0;

        return (last - first) / stride;
    }
}
