using TallyBloom.Flow.Level;

namespace TallyBloom.Board;

// Arming, aiming and using the boosters. One is spent only when it takes effect.
public sealed partial class MergeController
{
    private const string UseReason = "use_prop";
    private const float SwapSeconds = 0.5f;
    private const float BarFadeSeconds = 0.1f;

    [Bind] private BoosterBar boosterBar = null!;

    /// <summary>The two digits that cross over in a swap, each the child of its tile.</summary>
    [Bind] private Image[] animImageList = [];

    private Props _props;
    private BoosterUses _usedProps = new();

    /// <summary>The cell that the hammer or the bomb is aimed at.</summary>
    private MergeItemController? _selectItem;

    private AimFrame? _aimFrame;

    public Props getCurProp() => _props;

    public string getUsedPropsStr() => _usedProps.ToJson().ToJsonString();

    public bool canSetBomb(int row, int col) => _itemMap.Find(new GridTile(row, col)) is { } centre
                                                && _itemMap.At(centre.Tile.Block()).Any(cell => cell.canUseHammer());

    /// <summary>The confirm button of the booster's tip.</summary>
    public void onClickUseItem()
    {
        var (strike, aimed) = (Strike.Of(_props), _selectItem);
        Disarm();
        if (strike is null || aimed is null || !strike.CanAimAt(aimed))
        {
            onClickCancel();
            return;
        }

        // The cells are chosen now: a row may go before the blow falls.
        var cells = _itemMap.At(strike.Reach(aimed.Tile)).ToList();
        Action<Vector2, Action> swing = strike == Strike.Hammer ? hammerAnim : bombAnim;
        swing(aimed.getPos(), () => Impact(strike, cells.FindAll(cell => cell.IsOnBoard)));
    }

    public void onClickCancel()
    {
        removeToolTip();
        clearLastItem();
    }

    public void removeToolTip()
    {
        if (!_isTutorial) UIManager.Instance.CloseUI<UseTipController>();
        Disarm();
    }

    [Handler]
    private void onClickHammer() => Arm(ItemType.Hammer, Props.Hammer);

    [Handler]
    private void onClickBomb() => Arm(ItemType.Bomb, Props.Bomb);

    [Handler]
    private void onClickExchange()
    {
        if (Arm(ItemType.Swap, Props.Exchange)) LogBooster(ItemType.Swap);
    }

    [Handler]
    private void onClickUndo()
    {
        if (!CanUse(ItemType.Undo) || undoStack.Count == 0) return;

        clearHint();
        _undo();
        Spend(ItemType.Undo);
    }

    /// <summary>A booster that the player has none of is offered for sale.</summary>
    private bool CanUse(ItemType booster)
    {
        if (IsGuiding) return false;

        clearIdleHint();
        if (ProfileManager.Instance.getItemCount(booster) > 0) return true;

        showLackItemPop(booster);
        return false;
    }

    private void showLackItemPop(ItemType itemType) => ReplenishItemController.createAndPopup(this, _gameController, itemType);

    private bool Arm(ItemType booster, Props props)
    {
        if (!CanUse(booster)) return false;

        showToolTip(booster);
        clearLastItem();
        _props = props;
        return true;
    }

    private void showToolTip(ItemType itemType)
    {
        App.Current.Dissolve(BarFadeSeconds);
        toolNode.Active = false;
        UseTipController.createAndPopup(
            scrollView.Node, itemType, boosterBar.Node.WorldPosition, this, scrollTop.WorldPosition, _themeRate);
    }

    private void Disarm()
    {
        if (_props != Props.None) toolNode.Active = true;
        _props = Props.None;
        DropAim();
    }

    private void DropAim()
    {
        _aimFrame?.Remove();
        (_selectItem, _aimFrame) = (null, null);
    }

    private void AimBooster(MergeItemController cell)
    {
        if (Strike.Of(_props) is not { } strike) PickForSwap(cell);
        else if (strike.CanAimAt(cell)) setItemScope(cell, strike);
    }

    private void setItemScope(MergeItemController cell, Strike strike)
    {
        _selectItem = cell;
        (_aimFrame ??= new AimFrame(Overlay, getSprite("tool_tips"))).Cover(cell.Tile, strike.Radius, _itemMap.Rows);
        EventManager.Instance.TriggerEvent(EventManager.Keys.OnSetToolItem);
    }

    /// <summary>After rows have moved. A bomb's centre may have gone with its row.</summary>
    private void FollowAim()
    {
        if (_selectItem is { IsOnBoard: true } && Strike.Of(_props) is { } strike) setItemScope(_selectItem, strike);
        else DropAim();
    }

    private void hammerAnim(Vector2 pos, Action callback) => ActOut(Strike.Hammer, pos, callback);

    private void bombAnim(Vector2 pos, Action callback) => ActOut(Strike.Bomb, pos, callback);

    private void ActOut(Strike strike, Vector2 pos, Action impact)
    {
        var prop = Timeline.Show(LoadPiece(strike.Prop), animNode, pos, strike.PropSeconds);

        // Wound up to the left of the first columns, a swung prop would be off the screen until it lands.
        if (strike.IsSwung && pos.X < 0) prop.Scale = new Vector2(-1, 1);
        Timeline.After(strike.SoundAt, () => AudioManager.Instance.playSound(strike.Sound));
        BlockAndChangeAfter(strike.ImpactAt, impact);
    }

    private void Impact(Strike strike, List<MergeItemController> cells)
    {
        onClickCancel();

        // While the blow was falling, the level may have been won or a worm may have landed its leaves on the cells.
        if (_levelWin || !cells.Exists(cell => cell.canUseHammer())) return;

        centerNode.SpringFrom(strike.Recoil);
        _totalMoves++;
        clearHint();
        var collected = cells.Sum(cell => mergeOneTile(cell._row, cell._col));
        Spend(strike.Item);
        LogMove(strike.LogCode, collected);
    }

    private void PickForSwap(MergeItemController cell)
    {
        if (!cell.canExchange()) return;

        var first = lastItem;
        clearLastItem();
        if (first is null)
        {
            lastItem = cell;
            cell.onExchangeSelect();
        }
        else if (first != cell)
        {
            clearHint();
            addStep(WithDigit(first), WithDigit(cell));
            numberMoveAnim(first, cell);
            ProfileManager.Instance.costExchange(1, UseReason);
            cacheUseProp(ItemType.Swap);
            removeToolTip();
        }
    }

    private void numberMoveAnim(MergeItemController item1, MergeItemController item2)
    {
        var (digit1, digit2) = (item1._number, item2._number);
        Carry(animImageList[0], item1, item2);
        Carry(animImageList[1], item2, item1);
        BlockAndChangeAfter(SwapSeconds, () =>
        {
            HideCarriedTiles();
            item1.onExchange(digit2);
            item2.onExchange(digit1);
        });

        void Carry(Image image, MergeItemController from, MergeItemController to)
        {
            from.hideNumberImage();
            to.PromisedNumber = from._number;
            var tile = image.Node.Parent!;
            (image.Sprite, tile.Active, tile.WorldPosition) = (DigitSprite(from._number), true, from.getPos());
            // Both bow to their own left, so that they pass side by side rather than through each other.
            Timeline.Animate().Chase(tile, () => to.getPos(), SwapSeconds, bow: 0.5f * image.Node.Size.Y * image.Node.WorldScale.Y);
        }
    }

    private void HideCarriedTiles()
    {
        foreach (var image in animImageList) image.Node.Parent!.Active = false;
    }

    private void Spend(ItemType booster)
    {
        ProfileManager.Instance.SpendBooster(booster, 1, UseReason);
        cacheUseProp(booster);
        LogBooster(booster);
    }

    private void cacheUseProp(ItemType itemType)
    {
        _usedProps.Add(itemType);
        setNeedSaveToLocal();
    }

    private void LogBooster(ItemType booster) => LogManager.Instance.logLevelProp(
        _levelId, (int)booster, _isDailyChallenge, getDailyKey(), getDailyLevel(), _isPostCard, getPostCardLevel());
}
