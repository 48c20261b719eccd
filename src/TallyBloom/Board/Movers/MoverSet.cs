using System.Collections;

namespace TallyBloom.Board.Movers;

/// <summary>The movers of a level: one of each kind whose target is open, whenever there is a cell for it.</summary>
public sealed class MoverSet(MergeController board) : IEnumerable<BubbleBaseItem>
{
    private const float EntranceDelay = 0.7f;

    private readonly List<BubbleBaseItem> _movers = [];
    private readonly List<TargetType> _uncounted = [];

    public BubbleBaseItem? Find(TargetType kind) => _movers.Find(mover => mover.Style.Kind == kind);

    public IEnumerator<BubbleBaseItem> GetEnumerator() => _movers.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>A mover of that kind has been caught, and its target has yet to hear of it.</summary>
    internal bool IsCatchUncounted(TargetType kind) => _uncounted.Contains(kind);

    internal void Add(MoverRecord record)
    {
        var mover = record.Kind switch
        {
            TargetType.Worm => WormItemController.createWorm(board, record),
            TargetType.IceWorm => IceWormItemController.createWorm(board, record),
            _ => BubbleItemController.createBubble(board, record),
        };
        _movers.Insert(_movers.Count(other => other.Style.Kind < record.Kind), mover);
        board.setNeedSaveToLocal();
    }

    /// <summary>Gives each open target that lacks its mover a hidden one. True when any was added.</summary>
    internal bool Replenish()
    {
        var before = _movers.Count;
        foreach (var target in board.getTargetItems())
        {
            var kind = target.goal;
            if (!kind.IsMover() || target.isFinishTarget() || Find(kind) is not null || IsCatchUncounted(kind)) continue;
            if (board.getBubbleTile() is not { } cell) continue;

            Add(new MoverRecord(kind, cell.Tile) { Reach = target.extraValue, IceLayers = target.extraValue2 });
        }

        return _movers.Count > before;
    }

    /// <summary>As <see cref="Replenish"/>, for a level in play: the newcomers fly in a moment later.</summary>
    internal void SendReplacements()
    {
        if (Replenish()) board.ChangeAfter(EntranceDelay, board.checkBubbleAppear);
    }

    /// <summary>That row has been removed or put back. A mover above it stays as it is, and finishes its jump in peace.</summary>
    internal void FollowRows(int row, bool removed)
    {
        foreach (var mover in _movers)
        {
            mover.MeetNeighbours();
            if (mover.getRow() < row) continue;

            if (removed) mover.moveUp();
            else mover.FollowCell(anim: false);
        }
    }

    internal void Clear()
    {
        _movers.ForEach(mover => mover.Recycle());
        _movers.Clear();
        _uncounted.Clear();
    }

    /// <summary>Takes the mover off the board at once. It counts, and is replaced, when its burst is over.</summary>
    internal void Catch(BubbleBaseItem? mover)
    {
        if (mover is null) return;

        var (style, position) = (mover.Style, mover.Node.WorldPosition);
        _movers.Remove(mover);
        mover.Recycle();
        board.ShowEffect(style.CatchEffect, position);

        _uncounted.Add(style.Kind);
        board.ChangeAfter(style.CatchSeconds, () =>
        {
            _uncounted.Remove(style.Kind);
            board.checkTarget(style.Kind, 1, position);
            SendReplacements();
        });
    }
}
