/*
 * Leaves and marks change only in Cover, which takes back the marks remembered in _marked and then
 * sets those for the new directions. Landing draws a fresh pattern, take-off and recycling cover
 * nothing, and a row change lays the same directions around the cell again. _leafIndexList holds
 * the directions in force and is what gets saved.
 */
namespace TallyBloom.Board.Movers;

/// <summary>The worm, whose leaves block two or four of its neighbours while it sits.</summary>
public sealed class WormItemController : BubbleBaseItem
{
    private const float LeafOvershoot = 1.1f;
    private const float LeafGrowSeconds = 0.25f;
    private const float LeafSettleSeconds = 0.05f;

    /// <summary>The cells that carry the worm's marks now; after rows have moved they need not be its neighbours.</summary>
    private readonly List<MergeItemController> _marked = [];

    /// <summary>One for each direction.</summary>
    [Bind] private Node[] leafList = [];

    private int[] _leafIndexList = [];
    private int _leafCount;

    internal override MoverStyle Style { get; } = new(TargetType.Worm, "number_worm", "WormBoom", CatchSeconds: 0.4f);

    internal override MoverRecord Record => base.Record with { Reach = _leafCount, Leaves = _leafIndexList };

    public GridTile getLeafTile(int leafIndex) => Cell.Tile.Towards(leafIndex);

    public IEnumerable<GridTile> getLeafTiles() => _leafIndexList.Select(getLeafTile);

    public void showLeaf() => Cover(Neighbourhood.DrawPattern(_leafCount));

    public void hideLeaf() => Cover([]);

    public void checkWorm(GridTile first, GridTile? second) => TakeClear(first, second, () =>
    {
        ShedLeaves();
        _controller.collectWorm();
    });

    internal static BubbleBaseItem createWorm(MergeController controller, MoverRecord record) =>
        controller.elementPool.getWormItemFromPool().init(controller, record);

    internal override BubbleBaseItem init(MergeController controller, MoverRecord record)
    {
        _leafCount = record.Reach;
        // Sets the controller and the cell, which Cover needs.
        base.init(controller, record);
        // No leaves in the record means a new worm or one saved in mid-jump, so a pattern is drawn
        // for it.
        if (record.Leaves.Length == 0) showLeaf();
        else Cover(record.Leaves);
        return this;
    }

    internal override void MeetNeighbours() => Cover(_leafIndexList);

    internal override void Recycle()
    {
        base.Recycle();
        // Otherwise the cells would stay blocked by a worm that has left.
        hideLeaf();
        _controller.elementPool.recycleWormItem(this);
    }

    /// <summary>
    /// Also run after a jump: each shown leaf grows from 0 to 1.1 and settles at 1, in 0.3 seconds
    /// altogether.
    /// </summary>
    protected override void appearOver()
    {
        foreach (var leaf in leafList.Where(leaf => leaf.Active))
        {
            leaf.SetScale(0);
            leaf.Animate().ScaleTo(LeafOvershoot, LeafGrowSeconds).ScaleTo(1, LeafSettleSeconds);
        }
    }

    protected override void moveStart()
    {
        // Has to precede hideLeaf, which switches off the leaves that this looks for.
        ShedLeaves();
        hideLeaf();
        base.moveStart();
    }

    protected override void moveOver()
    {
        base.moveOver();
        showLeaf();
        appearOver();
    }

    private void ShedLeaves()
    {
        // A worm that has yet to fly in has active leaves under an inactive node, and these drop
        // nothing.
        foreach (var leaf in leafList.Where(leaf => leaf.ActiveInHierarchy))
            _controller.ShowEffect("LeafFall", leaf.WorldPosition);
    }

    private void Cover(int[] directions)
    {
        // Old marks all go before new ones are set, since a cell in both sets would lose its new
        // mark.
        foreach (var cell in _marked.Where(cell => cell.IsOnBoard)) cell.setWormStatus(WormStatus.None);
        _marked.Clear();

        _leafIndexList = directions;
        foreach (var (direction, leaf) in leafList.Index())
        {
            // A direction without a cell shows no leaf but stays in the list, so MeetNeighbours
            // can cover a cell that turns up there later.
            var covered = directions.Contains(direction) ? _controller.Cells.Find(getLeafTile(direction)) : null;
            leaf.Active = covered is not null;
            if (covered is not null) setWormStatus(covered, WormStatus.Leaf);
        }

        if (directions.Length > 0) setWormStatus(Cell, WormStatus.Worm);
        _controller.setNeedSaveToLocal();
    }

    private void setWormStatus(MergeItemController cell, WormStatus status)
    {
        _marked.Add(cell);
        cell.setWormStatus(status);
    }
}
