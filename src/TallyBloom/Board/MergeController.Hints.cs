namespace TallyBloom.Board;

// The hint, asked for or offered, and the nudge for an idle player.
public sealed partial class MergeController
{
    private const int NudgeSeconds = 12;
    private const int NoLastLevel = -1;

    private (MergeItemController First, MergeItemController Second)? _hinted;
    private bool _autoHintFlag = true;
    private int _hintWaitTime = 20;
    private float _autoHintTime;
    private float _itemHintTime;

    /// <summary>The whole idle seconds that the nudge has dealt with.</summary>
    private int _idleTime;

    /// <summary>A pair may join across a row that waits to go, and be none once it has gone; so a hint waits with the row.</summary>
    private HintAsk _heldHint;

    /// <summary>Where the hinted cells stand now.</summary>
    public MatchPair? tipMatchPair => _hinted is var (first, second) ? new MatchPair(first.Tile, second.Tile) : null;

    public void setAutoHintFlag() => _autoHintFlag = AutoHint.IsOn;

    public void clearIdleHint() => (_idleTime, _itemHintTime, _autoHintTime) = (0, 0, 0);

    public void clearHint()
    {
        _heldHint = HintAsk.None;
        if (_hinted is not var (first, second)) return;

        first.showTips(show: false, anim: true);
        second.showTips(show: false, anim: true);
        (_hinted, _autoHintTime) = (null, 0);
    }

    /// <summary>Rates pairs by what they do for this level's open targets.</summary>
    public HintScore NewHintScore(bool inSight) => new(
        _itemMap.States, inSight ? VisibleRows : RowRange.None,
        [.. _targetItems.Select(target => target.getNumTargetNumer())], _bubble?.Cell.Tile);

    /// <param name="autoHint">A hint that nobody asked for is given only when it serves a target.</param>
    /// <param name="inSight">Prefers the rows in view.</param>
    public bool _showHint(bool autoHint, bool inSight)
    {
        if (_hinted is not null || GetAllMatchPairs() is not { Count: > 0 } pairs) return false;

        var best = NewHintScore(inSight).Best(pairs);
        if (best is null && autoHint) return false;

        var (first, second) = best ?? pairs[pairs.Count / 2];
        _hinted = (_itemMap[first], _itemMap[second]);
        MarkHint(_itemMap[first], _itemMap[second], bringIntoView: !autoHint);
        Log.Info($"Hint : [{first.row} , {first.col}] , [{second.row} , {second.col}]");
        return true;
    }

    [Handler]
    private void onClickTips()
    {
        clearIdleHint();
        if (IsGuiding) return;

        var isFree = boosterBar.HintsAreFree;
        if (!isFree && ProfileManager.Instance.getTipsCount() <= 0)
        {
            OfferHintsForAd();
            return;
        }

        // The standing hint may be out of sight, or taps may have wiped its marks. Pointing at it again is free.
        if (_hinted is var (first, second)) MarkHint(first, second, bringIntoView: true);
        else if (RowsAreSettling) HoldHint(HintAsk.Pressed);
        else GivePressedHint();
    }

    /// <summary>Shows a hint and pays for it, unless there is no pair or no hint left to pay with.</summary>
    private void GivePressedHint()
    {
        var isFree = boosterBar.HintsAreFree;
        if (!isFree && ProfileManager.Instance.getTipsCount() <= 0 || !_showHint(autoHint: false, inSight: true)) return;

        if (isFree) cacheUseProp(ItemType.Hint);
        else Spend(ItemType.Hint);
    }

    /// <summary>Emptied rows are found at the end of the frame, and then wait before they go.</summary>
    private bool RowsAreSettling => _rowRemoveAnim || _emptyRowList.Count > 0;

    /// <summary>The recount that follows the rows' going gives the hint, so the pairs counter and the hint agree.</summary>
    private void HoldHint(HintAsk ask)
    {
        if (ask > _heldHint) _heldHint = ask;
        _needCheckLeftStep = true;
    }

    private void GiveHeldHint()
    {
        var ask = _heldHint;
        _heldHint = HintAsk.None;
        if (ask == HintAsk.Pressed) GivePressedHint();
        else if (ask == HintAsk.Automatic) _showHint(autoHint: true, inSight: true);
    }

    private void MarkHint(MergeItemController first, MergeItemController second, bool bringIntoView)
    {
        clearLastItem();
        first.showTips(show: true, anim: true);
        second.showTips(show: true, anim: true);
        if (bringIntoView) ScrollToShow(new RowRange(first._row, second._row));
        AudioManager.Instance.playSound(AudioNames.Hint);
    }

    private void OfferHintsForAd()
    {
        var profile = ProfileManager.Instance;
        RewardedAd.Show(
            RewardAdType.Hint, boosterBar.HintBadgePosition,
            () => profile.addItem(ItemType.Hint, profile.adHintCount, "ad_get_hint"));
    }

    private void ChooseHintWait()
    {
        var level = ProfileManager.Instance.getCurLevel();
        _hintWaitTime = TableManager.getGameConfig().getAutoHint()
            .FirstOrDefault(row => row.Ints("level") is [var from, var to] && level >= from && (level <= to || to == NoLastLevel))
            .Int("time", _hintWaitTime);
    }

    private void checkAutoIdleTips(float seconds)
    {
        if (!_autoHintFlag || _levelId <= 1 || IsGuiding) return;

        _autoHintTime += seconds;
        if (_autoHintTime <= _hintWaitTime) return;

        _autoHintTime = 0;
        if (RowsAreSettling && _hinted is null) HoldHint(HintAsk.Automatic);
        else _showHint(autoHint: true, inSight: true);
    }

    private void checkIdleItemHint(float seconds)
    {
        _itemHintTime += seconds;
        if ((int)_itemHintTime <= _idleTime) return;

        _idleTime = (int)_itemHintTime;
        if (_idleTime % NudgeSeconds == 0) idleItemHint();
    }

    private void idleItemHint()
    {
        if (!IsGuiding) boosterBar.Nudge();
    }
}
