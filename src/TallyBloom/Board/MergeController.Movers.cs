namespace TallyBloom.Board;

// The bubble and the two worms.
public sealed partial class MergeController
{
    public MoverSet Movers { get; }

    private BubbleItemController? _bubble => Movers.Find(TargetType.Bubble) as BubbleItemController;

    private WormItemController? _worm => Movers.Find(TargetType.Worm) as WormItemController;

    private IceWormItemController? _iceWorm => Movers.Find(TargetType.IceWorm) as IceWormItemController;

    /// <summary>A random cell for a mover, in view if possible; null when no cell can hold one.</summary>
    public MergeItemController? getBubbleTile()
    {
        var visible = VisibleRows;
        var free = _itemMap.Where(cell => cell.canSetBubble()).ToList();
        return Util.PickRandom(free.FindAll(cell => visible.Contains(cell._row))) ?? Util.PickRandom(free);
    }

    public bool isBubbleTitle(int row, int col) => _bubble?.Cell.Tile == new GridTile(row, col);

    /// <summary>Lets the movers that are still hidden fly in.</summary>
    public void checkBubbleAppear()
    {
        foreach (var mover in Movers) mover.appear();
    }

    public void collectBubble() => Movers.Catch(_bubble);

    public void collectWorm() => Movers.Catch(_worm);

    public void collectIceWorm() => Movers.Catch(_iceWorm);

    /// <summary>Tells the movers of one clear. True when it caught the bubble.</summary>
    private bool StrikeMovers(GridTile first, GridTile? second = null)
    {
        var caughtBubble = _bubble?.checkBubble(first, second) ?? false;
        _worm?.checkWorm(first, second);
        _iceWorm?.checkWorm(first, second);
        return caughtBubble;
    }
}
