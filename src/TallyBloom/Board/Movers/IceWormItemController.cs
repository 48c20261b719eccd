/*
 * Both the flight in and each jump end in createIce, which draws a pattern of neighbours and has
 * the board freeze them. _iceCreated limits this to once per landing: createIce sets it, moveStart
 * clears it, and the saved record carries it along.
 */
namespace TallyBloom.Board.Movers;

/// <summary>The ice worm, which freezes two or four neighbours wherever it lands.</summary>
public sealed class IceWormItemController : BubbleBaseItem
{
    private int _iceCount;
    private int _iceStatus;
    private bool _iceCreated;

    internal override MoverStyle Style { get; } = new(
        TargetType.IceWorm, "number_ice_worm", "IceWormBoom", CatchSeconds: 0.4f, JumpSeconds: 0.9f, Trail: "wormxuehuatuowei");

    internal override MoverRecord Record =>
        base.Record with { Reach = _iceCount, IceLayers = _iceStatus, HasFrozen = _iceCreated };

    protected override float StarsAfterAppearing => 0.5f;

    public GridTile getLeafTile(int leafIndex) => Cell.Tile.Towards(leafIndex);

    public void createIce()
    {
        // A worm restored with HasFrozen set still flies in and gets here, but must not freeze its
        // neighbours again.
        if (_iceCreated) return;

        _iceCreated = true;
        _controller.setJarIce(Neighbourhood.DrawPattern(_iceCount).Select(getLeafTile), _iceStatus);
    }

    public void checkWorm(GridTile first, GridTile? second) => TakeClear(first, second, _controller.collectIceWorm);

    internal static BubbleBaseItem createWorm(MergeController controller, MoverRecord record) =>
        controller.elementPool.getIceWormItemFromPool().init(controller, record);

    internal override BubbleBaseItem init(MergeController controller, MoverRecord record)
    {
        (_iceCount, _iceStatus, _iceCreated) = (record.Reach, record.IceLayers, record.HasFrozen);
        return base.init(controller, record);
    }

    internal override void Recycle()
    {
        base.Recycle();
        _controller.elementPool.recycleIceWormItem(this);
    }

    protected override void appearOver() => createIce();

    protected override void moveStart()
    {
        // From take-off, so that a board saved during the jump still gets the ice.
        _iceCreated = false;
        base.moveStart();
    }

    protected override void moveOver()
    {
        base.moveOver();
        // Cell was already changed at take-off, so the ice goes around the new cell. After a hop
        // on the spot, a pattern is drawn around the same cell again.
        createIce();
    }
}
