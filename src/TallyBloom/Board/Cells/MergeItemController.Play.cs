namespace TallyBloom.Board.Cells;

// Being tapped, selected and cleared.
public sealed partial class MergeItemController
{
    /// <summary>The guides clear this to lock the cell.</summary>
    private bool _clickFlag;

    /// <summary>An accepted tap takes the cell's own hint marker away.</summary>
    private bool _guideFlag = true;

    internal int _selectImageIndex = CellFrames.None;
    internal int _tipImageIndex = CellFrames.None;

    public void setClickFlag(bool flag) => _clickFlag = flag;

    public void setGuideSelect()
    {
        _clickFlag = _guideFlag = true;
        showTips(show: true, anim: true);
    }

    /// <summary>The gate that every tap on one of the layers goes through.</summary>
    public void OnPointerDown()
    {
        if (!_clickFlag || !State.TakesTap(_controller.getCurProp())) return;

        if (_guideFlag) showTips(show: false, anim: true);
        _controller.onClick(this);
        AudioManager.Instance.playSound(AudioNames.NumberClick);
    }

    public void onSelect()
    {
        _controller.setSelectImage(this, true);
        Tell(static layer => layer.onSelect());
    }

    public void onExchangeSelect() => _controller.setTipImage(this, true);

    public void onCancel()
    {
        _controller.setSelectImage(this, false);
        _controller.setTipImage(this, false);
    }

    /// <summary>Clears the cell, or gives a shell its next digit. True when a leaf was collected.</summary>
    public bool onMerge()
    {
        var (was, pos) = (State, getPos());
        onCancel();
        _controller.showMatchOneEffect(pos, _shell ? 0 : was.Number);
        AudioManager.Instance.playSound(AudioNames.NumberMatch);
        _controller.checkTarget(TargetType.Number, was.Number, pos);
        _controller.addScore(Scoring.PerCell);

        if (_shell)
        {
            _number = Digits.DrawExcept([was.Number, .. _controller.getNumberTargetList()]);
            handleMerge();
            return false;
        }

        State = was with { Empty = true, Leaf = false };
        handleMerge();
        if (was.Leaf) _controller.checkTarget(TargetType.Grass, 1, pos);
        if (was.Flower == FlowerStatus.Open)
        {
            changeFlowerStatus(FlowerStatus.None);
            _controller.checkTarget(TargetType.Flower, 1, pos);
        }

        return was.Leaf;
    }

    /// <summary>A neighbour at that position, holding that digit, has been cleared.</summary>
    public void reduceBlock(Vector2 pos, int number, bool jarCollectOnly)
    {
        if (_wormStatus == WormStatus.Leaf || !jarCollectOnly && TakeBlow()) return;
        Tell(layer => layer.reduceBlock(pos, number, jarCollectOnly));
    }

    /// <summary>Cracks the ice or else opens the bud. False when the cell has neither to shield it.</summary>
    internal bool TakeBlow()
    {
        if (_iceStatus > 0) reduceIce();
        else if (_flowerStatus == FlowerStatus.Closed) reduceFlower();
        else return false;

        return true;
    }
}
