namespace TallyBloom.Board;

// From taps to matches, and what a clear does to the cells around it.
public sealed partial class MergeController
{
    /// <summary>Single moves are reported to analytics up to this level.</summary>
    private const int LastLevelWithMoveLog = 15;

    private const float SimulatorPause = 1;
    private const float ScoreSwell = 1.3f;

    [Bind] private Image[] selectImageList = [];
    [Bind] private Image[] tipImageList = [];
    [Bind] private Label scoreLabel = null!;
    [Bind] private Label scoreCaption = null!;

    private int _score;

    /// <summary>The cell that waits for its partner, or for the other half of a swap.</summary>
    public MergeItemController? lastItem { get; private set; }

    /// <summary>Matches, hammer blows and bombs.</summary>
    public int _totalMoves { get; set; }

    private CellFrames selectImageUseList => field ??= new CellFrames(selectImageList, animNode);

    private CellFrames tipImageUseList => field ??= new CellFrames(tipImageList, animNode);

    public int getScore() => _score;

    public void addScore(int points)
    {
        _score += points;
        refreshScore();
        if (points > 0) scoreLabel.Node.SpringFrom(ScoreSwell);
    }

    public void refreshScore()
    {
        scoreLabel.Text = $"{_score}";
        // The dusk garden heads its chip with the words of its "Score: 148", small over the number as by day.
        scoreCaption.Text = IsDusk
            ? LocaleManager.LFormat(EnumTextKey.level_score, "").Trim()
            : LocaleManager.L(EnumTextKey.level_score2);
    }

    public void setSelectImage(MergeItemController cell, bool select) =>
        selectImageUseList.Set(cell, ref cell._selectImageIndex, select);

    public void setTipImage(MergeItemController cell, bool tip) => tipImageUseList.Set(cell, ref cell._tipImageIndex, tip);

    public void clearLastItem()
    {
        lastItem?.onCancel();
        lastItem = null;
    }

    /// <summary>A tap that the cell has let through.</summary>
    public void onClick(MergeItemController selectItem)
    {
        if (_props != Props.None)
        {
            AimBooster(selectItem);
            return;
        }

        if (selectItem.isEmpty()) return;

        var other = lastItem;
        clearLastItem();
        if (other == selectItem) return;

        if (other is not null && selectItem.onMatch(other) is > 0 and var matchValue)
        {
            Match(other, selectItem, matchValue);
            return;
        }

        lastItem = selectItem;
        selectItem.onSelect();
        if (other is not null) shakeTips(selectItem, other);
    }

    /// <summary>Shows why two digits that go together cannot be matched: whatever is in their way shakes.</summary>
    public void shakeTips(MergeItemController first, MergeItemController second)
    {
        if (!Digits.Pair(first._number, second._number)) return;
        foreach (var blocker in Paths.Blockers(_itemMap.States, first.Tile, second.Tile)) _itemMap[blocker].shake();
    }

    /// <summary>Lets the neighbours of a cleared cell react: ice cracks, buds open and jars take the digit.</summary>
    public void checkAroundIce(int row, int col, int number, Vector2 pos, bool jarCollectOnly)
    {
        var centre = new GridTile(row, col);
        foreach (var cell in _itemMap.At(centre.Block().Where(tile => tile != centre)))
            cell.reduceBlock(pos, number, jarCollectOnly);
    }

    /// <summary>Hits one cell with a booster. The result only feeds analytics.</summary>
    public int mergeOneTile(int row, int col)
    {
        if (_itemMap.Find(new GridTile(row, col)) is not { } cell || !cell.canUseHammer() || cell.TakeBlow()) return 0;

        var digit = cell._number;
        var collected = (cell.onMerge() ? 1 : 0) + (_bubble is null ? 0 : 1);
        checkAroundIce(row, col, digit, cell.getPos(), jarCollectOnly: true);
        addEmptyRowCheck(row);
        StrikeMovers(cell.Tile);
        addStep(WithDigit(cell));
        return collected;
    }

    /// <summary>Plays by itself, a hinted pair a second, for the developer panel.</summary>
    public void startSimulator()
    {
        if (!_inGame) return;

        clearHint();
        if (_showHint(autoHint: false, inSight: false) && tipMatchPair is { } pair)
        {
            onClick(_itemMap[pair.Tile1]);
            onClick(_itemMap[pair.Tile2]);
            Timeline.After(SimulatorPause, startSimulator);
        }
    }

    private static GridTile WithDigit(MergeItemController cell) => cell.Tile with { number = cell._number };

    private void Match(MergeItemController first, MergeItemController second, int matchValue)
    {
        GridTile[] tiles = [WithDigit(second), WithDigit(first)];
        var collected = (first.onMerge() ? 1 : 0) + (second.onMerge() ? 1 : 0);
        foreach (var tile in tiles)
        {
            checkAroundIce(tile.row, tile.col, tile.number, _itemMap[tile].getPos(), jarCollectOnly: false);
            addEmptyRowCheck(tile.row);
        }

        if (_matchEffect) matchConnectEffect(first, second, matchValue);
        var caughtBubble = StrikeMovers(first.Tile, second.Tile);
        addStep(tiles);
        setNeedSaveToLocal();
        _totalMoves++;
        clearHint();

        checkNextGuide();
        endGuideElement(caughtBubble);
        LogMove(matchValue, collected + (caughtBubble ? 1 : 0));
    }

    private void LogMove(int matchValue, int collected)
    {
        if (_levelId > LastLevelWithMoveLog) return;
        LogManager.Instance.logNumberMerge(_levelId, _totalMoves, matchValue, collected);
    }
}
