/*
 * Writes the level in play to LocalStorage and rebuilds it from there. Changes raise
 * _needSaveToLocal; saveToLocal then stores a SavedBoard under the level's own SaveKey, so it must
 * run before Level is replaced, as Enter and onHome do. recoverFromLocal reverses this, laying out
 * the cells before the movers and targets that are checked against them.
 */
namespace TallyBloom.Board;

// A save holds the board as it will be once everything under way has arrived; restoring finishes what is left.
public sealed partial class MergeController
{
    public const string STORAGE_MAP_KEY = "MapData";
    public const string DAILY_MAP_KEY = "DailyMapData";
    public const string DAILY_MAP_ORIGINAL = "DailyMapOriginal";
    public const string POST_CARD_KEY = "PostCardData";
    public const string POST_CARD_ORIGINAL = "PostCardOriginal";

    private bool _needSaveToLocal;

    public void setNeedSaveToLocal()
    {
        _needSaveToLocal = true;
        clearIdleHint();
    }

    public void clearMapData() => LocalStorage.DeleteKey(STORAGE_MAP_KEY);

    public void clearDailyMapData() => LocalStorage.DeleteKey(DAILY_MAP_KEY + getDailyKey());

    public void clearPostCardMapData() => LocalStorage.DeleteKey(POST_CARD_KEY + getPostCardKey());

    /// <summary>
    /// A stack lists its newest step first, so the steps are reversed to oldest first; pushing them
    /// in that order on restoring puts the newest back on top.
    /// </summary>
    public SavedBoard _saveToLocal() => new()
    {
        Map = [.. _itemMap.Select(cell => cell.getEncryptInfo())],
        Steps = [.. undoStack.Reverse()],
        Movers = [.. Movers.Select(mover => mover.Record)],
        Targets = [.. _targetItems.Select(SettledRecord)],
        Score = _score,
        Moves = _totalMoves,
        RowsRemoved = _totalRows,
        BoosterUses = _usedProps,
        CounterHasBounced = _autoShowStep,
        Revives = _reviveTimes,
        Level = PlayedLevelId,
        Difficulty = (Level as PostCardLevel)?.Difficulty,
    };

    /// <summary>
    /// In other kinds of level _levelId still holds the campaign level, so the number comes from
    /// Level.
    /// </summary>
    private int PlayedLevelId => Level is CampaignLevel ? _levelId : Level.Id;

    /// <summary>
    /// A catch not yet counted is taken off in advance: 3 left is saved as 2, and 0 stays 0.
    /// </summary>
    private TargetRecord SettledRecord(TargetItemController target) =>
        Movers.IsCatchUncounted(target.goal) ? target.Record with { Left = Math.Max(0, target.targetNum - 1) } : target.Record;

    private void saveToLocal()
    {
        if (!_needSaveToLocal) return;
        // Lowered before the guards, so a request refused by them is dropped, not kept for later.
        _needSaveToLocal = false;
        if (_levelWin || _levelLost || _levelId == 0 || IsGuiding || _keepsSavedBoard) return;

        _saveToLocal().Store(Level.SaveKey);
        Level.ReportProgress(getTargetProgress());
        if (Level is CampaignLevel) saveThemeRate(_themeRate);
    }

    private void recoverFromLocal(SavedBoard saved)
    {
        Level.Resume(saved);
        if (Level is CampaignLevel) _levelId = saved.Level;
        _tableLevel = Level.FindRow(saved.Level);

        LayOut(Array.ConvertAll(saved.Map, CellCode.Unpack));
        foreach (var step in saved.Steps) undoStack.Push(step);
        foreach (var target in saved.Targets) _targetItems.Add(TargetItemController.Restore(target, targetNode, this));
        // A mover whose cell is no longer live is left out.
        foreach (var mover in saved.Movers.Where(mover => _itemMap[mover.Tile].State.IsLive)) Movers.Add(mover);
        (_score, _totalMoves, _totalRows) = (saved.Score, saved.Moves, saved.RowsRemoved);
        (_usedProps, _autoShowStep, _reviveTimes) = (saved.BoosterUses, saved.CounterHasBounced, saved.Revives);

        // Needs both cells and targets in place, as it compares the jars still wanted with those
        // on the board.
        CountSpilledJars();
        Movers.Replenish();
        // Removal timers are not saved, so rows already cleared are scheduled anew;
        // ScheduleRemoval passes over the others.
        for (var row = _itemMap.Rows - 1; row >= 0; row--) ScheduleRemoval(row);
    }
}
