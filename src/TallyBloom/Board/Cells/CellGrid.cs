using System.Collections;

namespace TallyBloom.Board.Cells;

/// <summary>The cells of a board, in reading order.</summary>
public sealed class CellGrid : IEnumerable<MergeItemController>
{
    private const int Columns = GridTile.Columns;

    private readonly List<MergeItemController> _cells = [];

    public CellGrid() => States = new StateList(_cells);

    public int Rows => _cells.Count / Columns;

    /// <summary>The board as the rules see it. A live view, not a copy.</summary>
    public IReadOnlyList<CellState> States { get; }

    public MergeItemController this[int row, int col] => _cells[row * Columns + col];

    public MergeItemController this[GridTile tile] => _cells[tile.Index];

    /// <summary>Null for a tile off the board.</summary>
    public MergeItemController? Find(GridTile tile) => tile.IsWithin(Rows) ? this[tile] : null;

    /// <summary>The cells on those of the tiles that lie on the board.</summary>
    public IEnumerable<MergeItemController> At(IEnumerable<GridTile> tiles) => tiles.Select(Find).OfType<MergeItemController>();

    public bool IsCleared(int row) => Row(row).TrueForAll(static cell => cell._empty && !cell.IsSpilling);

    public IEnumerator<MergeItemController> GetEnumerator() => _cells.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Add(MergeItemController cell) => _cells.Add(cell);

    internal List<MergeItemController> Row(int row) => _cells.GetRange(row * Columns, Columns);

    /// <summary>Recycles a row and returns its digits. The rows below slide up; those out of sight just jump.</summary>
    internal int[] RemoveRow(int row, RowRange inSight)
    {
        var removed = Row(row);
        _cells.RemoveRange(row * Columns, Columns);
        Renumber(row, inSight);
        removed.ForEach(static cell => cell.Recycle());
        return [.. removed.Select(cell => cell._number)];
    }

    internal void InsertRow(int row, IEnumerable<MergeItemController> cells)
    {
        _cells.InsertRange(row * Columns, cells);
        Renumber(row + 1, RowRange.None);
    }

    internal void Clear()
    {
        for (var i = _cells.Count - 1; i >= 0; i--) _cells[i].Recycle();
        _cells.Clear();
    }

    private void Renumber(int fromRow, RowRange sliding)
    {
        for (var index = fromRow * Columns; index < _cells.Count; index++)
            _cells[index].resetInfo(index / Columns, index % Columns, sliding.Contains(index / Columns));
    }

    private sealed class StateList(List<MergeItemController> cells) : IReadOnlyList<CellState>
    {
        public int Count => cells.Count;

        public CellState this[int index] => cells[index].State;

        public IEnumerator<CellState> GetEnumerator() => cells.Select(cell => cell.State).GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
