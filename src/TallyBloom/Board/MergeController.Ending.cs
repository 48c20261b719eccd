using TallyBloom.Flow.Level;
using TallyBloom.LiveOps.PostCard;
using TallyBloom.LiveOps.Results;

namespace TallyBloom.Board;

// Winning a level, and coming back from a dead board.
public sealed partial class MergeController
{
    private const int LeftoversAtOnce = 4;
    private const float LeftoverInterval = 0.1f;
    private const float LeftoverFadeDelay = 0.1f;
    private const float WinAnimTail = 0.5f;
    private const float RefillSeconds = 1.8f;
    private const float ReshuffleSeconds = 1.5f;

    private int _reviveTimes;

    public bool _levelWin { get; private set; }

    /// <summary>The failure has been paid for. The board is kept no more, so that it cannot come back to be lost again.</summary>
    private bool _levelLost;

    /// <summary>A revive copies and shuffles digits, so it needs at least one.</summary>
    public bool CanRevive => _itemMap.Any(cell => cell.canExchange());

    public int getReviveTimes() => _reviveTimes;

    /// <param name="init">The check at the level's start, which no developer switch can win.</param>
    public void checkFinish(bool init)
    {
        if (_levelWin || !AllTargetsFinished && (init || debugType != DebugWin)) return;

        DismissReplay();
        DismissPause();
        if (WaitsForPopup(() => checkFinish(init))) return;

        (_levelWin, _inGame) = (true, false);
        onClickCancel();
        clearHint();
        if (_isTutorial)
        {
            CelebrateTutorial();
            return;
        }

        var (level, levelId) = (Level, PlayedLevelId);
        LogLevelComplete();
        level.Complete();
        if (level is CampaignLevel) ProfileManager.Instance.updateCurLevel(levelId + 1);

        if (_levelId == 0) CelebrateFirstBoard();
        else LevelVictoryController.createAndPopup(_gameController, this, () => ShowResult(level, levelId));
        if (level is CampaignLevel) EventManager.Instance.TriggerEvent(EventManager.Keys.LevelChanged);
    }

    /// <summary>Turns the digits left in view into score, a few at a time.</summary>
    public void levelWinAnim(Action? callback)
    {
        var visible = VisibleRows;
        var leftovers = _itemMap.Where(cell => visible.Contains(cell._row) && cell.hasNumber()).ToList();
        Util.shuffle(leftovers);

        var sequence = Timeline.Animate();
        foreach (var group in leftovers.Chunk(LeftoversAtOnce)) sequence.Wait(LeftoverInterval).Then(() => CashIn(group));
        sequence.Wait(WinAnimTail).Then(() => callback?.Invoke());
    }

    /// <summary>Ends a level that the player has given up on: it starts afresh next time, whether or not the game is closed first.</summary>
    public void loseLevel()
    {
        _levelLost = true;
        if (_keepsSavedBoard) return;

        LocalStorage.DeleteKey(Level.SaveKey);
        Level.ReportProgress(0);
    }

    /// <summary>Copies the digits in play into cleared cells, and then shuffles them all.</summary>
    public void revive()
    {
        var sources = _itemMap.Where(cell => cell.canExchange()).ToList();
        var refilled = _itemMap.Where(cell => cell.isEmpty()).ToList();
        Util.shuffle(refilled);
        refilled = [.. refilled.Take(sources.Count)];
        foreach (var (cell, source) in refilled.Zip(sources)) cell.revive(source._number);

        _levelRevive = false;
        _reviveTimes++;
        setNeedSaveToLocal();

        // A shell changes its digit only when it is matched, so it sits the shuffle out.
        var shuffled = refilled.Concat(sources.Where(cell => cell.hasNumber() && !cell._shell));
        BlockAndChangeAfter(RefillSeconds, () => Reshuffle([.. shuffled]));
    }

    /// <summary>One leftover digit bursts, and a moment later its cell looks cleared.</summary>
    internal void PlayOut(MergeItemController cell, Action fadeDigit)
    {
        showMatchOneEffect(cell.getPos(), cell._number);
        Timeline.After(LeftoverFadeDelay, () =>
        {
            cell.ShowAsCleared();
            fadeDigit();
        });
    }

    /// <summary>A popup opened during the level's last move would be buried by its ending, and be left over after it.</summary>
    private bool WaitsForPopup(Action tryAgain)
    {
        if (_isTutorial || !UIManager.Instance.ShownPopups.Any()) return false;

        Timeline.After(0, tryAgain);
        return true;
    }

    /// <summary>A level that is won can be neither restarted nor left.</summary>
    private void DismissPause()
    {
        if (_isTutorial) return;

        UIManager.Instance.CloseUI<PausedController>();
        UIManager.Instance.CloseUI<RetryConfirmController>();
        UIManager.Instance.CloseUI<DailyChallengeConfirmController>();
    }

    private void LogLevelComplete() => LogManager.Instance.logLevelComplete(
        PlayedLevelId, _reviveTimes, _totalMoves, (int)Level.Type, getDailyKey(), getDailyLevel(), _totalRows, _timeSecond,
        getUsedPropsStr());

    private void ShowResult(LevelVariant level, int levelId)
    {
        if (level is DailyLevel daily)
            DailyChallengeCompleteController.createAndPopup(_gameController, this, daily.Date);
        else if (level is PostCardLevel card)
            PostCardLevelCompleteController.createAndPopup(_gameController, this, card.Difficulty, card.CellPosition);
        else
            LevelCompleteController.createAndPopup(_gameController, this, levelId);
    }

    private void CashIn(MergeItemController[] cells)
    {
        foreach (var cell in cells) cell.onWinAnim();
        addScore(cells.Length * Scoring.PerLeftover);
        AudioManager.Instance.playSound(AudioNames.NumberMatch);
    }

    private void Reshuffle(List<MergeItemController> cells)
    {
        var digits = cells.ConvertAll(cell => cell._number);
        Util.shuffle(digits);
        foreach (var (cell, digit) in cells.Zip(digits)) cell.reviveNumberAnim(digit);

        setNeedSaveToLocal();
        BlockAndChangeAfter(ReshuffleSeconds, () =>
        {
            _initLeftStep = GetAllMatchPairs().Count;
            setNeedSaveToLocal();
        });
    }
}
