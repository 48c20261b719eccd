namespace TallyBloom.Board;

// Emptied rows and the undo history. A waiting row is remembered by its first cell, whose place may change meanwhile.
public sealed partial class MergeController
{
    private const float RowRemovalDelay = 0.5f;
    private const float RowReturnSeconds = 0.15f;

    private readonly Stack<Step> undoStack = [];
    private readonly List<MergeItemController> _emptyRowList = [];
    private readonly List<WaitingRow> _emptyRowInOrderList = [];

    /// <summary>Rows removed so far.</summary>
    public int _totalRows { get; set; }

    private bool _rowRemoveAnim => _emptyRowInOrderList.Count > 0;

    /// <summary>Has the row looked at when the frame ends.</summary>
    public void addEmptyRowCheck(int row) => _emptyRowList.Add(_itemMap[row, 0]);

    /// <param name="tiles">The cells that a move changed, with the digits to give back.</param>
    public void addStep(params GridTile[] tiles) => undoStack.Push(Step.OfTiles(tiles));

    /// <summary>Takes back the newest step. A removed row returns together with the clear that emptied it.</summary>
    public void _undo()
    {
        var returned = new List<MergeItemController>();
        while (undoStack.TryPop(out var step))
        {
            if (step.IsRow)
            {
                returned.Add(PutRowBack(step));
                continue;
            }

            foreach (var tile in step.stepTile) _itemMap.Find(tile)?.onUndo(tile.number);
            break;
        }

        _emptyRowInOrderList.RemoveAll(KeepIfRefilled);

        // The step before a row need not be the one that emptied it: a jar can, and play goes on while a row waits.
        foreach (var first in returned) ScheduleRemoval(first._row);
    }

    private void checkEmptyRow()
    {
        if (_emptyRowList.Count == 0) return;

        var rows = _emptyRowList.Where(first => first.IsOnBoard).Select(first => first._row)
            .Distinct().OrderDescending().ToArray();
        _emptyRowList.Clear();

        var found = 0;
        foreach (var row in rows)
        {
            if (!ScheduleRemoval(row)) continue;

            found++;
            if (!_matchEffect) showMatchLineEffect(_itemMap[row, GridTile.Columns / 2].getPos());
            AudioManager.Instance.playSound(AudioNames.NumberLineMatch);
        }

        addScore(Scoring.RowBonus(found));
    }

    /// <summary>False when the row is not cleared, or is waiting already.</summary>
    private bool ScheduleRemoval(int row)
    {
        var first = _itemMap[row, 0];
        if (!_itemMap.IsCleared(row) || _emptyRowInOrderList.Exists(waiting => waiting.First == first)) return false;

        var waiting = new WaitingRow(first);
        _emptyRowInOrderList.Add(waiting);
        _itemMap.Row(row).ForEach(static cell => cell.FadeOut(RowRemovalDelay));
        ChangeAfter(RowRemovalDelay, () => removeEmptyRow(waiting));
        return true;
    }

    /// <summary>A row that an undo refilled while it waited waits no longer, and waits afresh when it is emptied again.</summary>
    private void removeEmptyRow(WaitingRow waiting)
    {
        if (!_emptyRowInOrderList.Remove(waiting) || KeepIfRefilled(waiting)) return;

        var row = waiting.First._row;
        Log.Info($"remove row : {row}");
        var (top, bottom) = VisibleRows;
        undoStack.Push(Step.OfRow(row, _itemMap.RemoveRow(row, new RowRange(top - 2, bottom + 1))));
        _totalRows++;
        OnRowsMoved(row, removed: true);
    }

    private bool KeepIfRefilled(WaitingRow waiting)
    {
        var row = waiting.First._row;
        if (_itemMap.IsCleared(row)) return false;

        _itemMap.Row(row).ForEach(static cell => cell.Stay());
        return true;
    }

    private MergeItemController PutRowBack(Step step)
    {
        App.Current.Dissolve(RowReturnSeconds);
        _itemMap.InsertRow(step.emptyRow, step.emptyRowNumber.Select((digit, col) =>
            NewCell(new GridTile(step.emptyRow, col), new CellState { Number = digit, Empty = true })));
        OnRowsMoved(step.emptyRow, removed: false);
        return _itemMap[step.emptyRow, 0];
    }

    private void OnRowsMoved(int row, bool removed)
    {
        Movers.FollowRows(row, removed);
        FollowAim();
        setBlinkLinePos(anim: removed);
        _needCheckLeftStep = true;
        setNeedSaveToLocal();
    }

    /// <summary>A row found empty, known by its first cell, from then until its own timer ends.</summary>
    private sealed class WaitingRow(MergeItemController first)
    {
        public MergeItemController First => first;
    }
}
