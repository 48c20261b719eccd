namespace TallyBloom.Board.Movers;

/// <summary>A target that sits on a cell. Clearing that cell catches it; after five misses it jumps to another.</summary>
public abstract partial class BubbleBaseItem : Component
{
    private const float StarsDelay = 0.3f;
    private const float TrailSeconds = 2;
    private const float OffScreen = 100;

    [Bind] private Animator animator = null!;
    [Bind] private float _appearTime = 0.5f;

    private Tween? _move;
    private bool _hasAppeared;

    // What is scheduled for one stay on the board, or for one jump, must not reach the next.
    private int _stay;
    private int _jump;

    /// <summary>Held by reference, so that the mover stays with it when rows come and go.</summary>
    public MergeItemController Cell { get; private set; } = null!;

    internal abstract MoverStyle Style { get; }

    internal virtual MoverRecord Record => new(Style.Kind, Cell.Tile, _round);

    protected MergeController _controller { get; private set; } = null!;

    protected virtual float StarsAfterAppearing => StarsDelay;

    private string _spriteName => Style.Sprite;

    public int getRow() => Cell._row;

    public int getCol() => Cell._col;

    public JsonObject toJson() => Record.toJson();

    /// <summary>Puts the mover on a cell.</summary>
    public void resetInfo(int row, int col, bool anim)
    {
        Cell = _controller.Cells[row, col];
        FollowCell(anim);
    }

    /// <summary>Slides up with its cell, a row above which has been removed.</summary>
    public void moveUp() => FollowCell(anim: true);

    /// <summary>Flies in from the far side of the screen, unless it is already there.</summary>
    public virtual void appear()
    {
        if (_hasAppeared) return;
        _hasAppeared = true;

        var screen = DeviceHelper.Instance.getUIScreenSize();
        var start = new Vector2((screen.X / 2 + OffScreen) * (Node.WorldPosition.X > 0 ? -1 : 1), screen.Y / 4);
        var flyer = _controller.ShowFlyer(
            _controller.getSprite(_spriteName), App.Current.Screen.CanvasToWorld(start), _appearTime + TrailSeconds);
        if (Style.Trail is { } trail) flyer.ShowTrail(trail);

        var stay = _stay;
        flyer.Animate().Chase(flyer.Node, () => stay == _stay ? Node.WorldPosition : null, _appearTime).Then(flyer.Vanish);
        Later(_appearTime, () =>
        {
            Node.Active = true;
            appearOver();
            Settle(StarsAfterAppearing);
        });
    }

    public void flyToNewGrid()
    {
        moveStart();

        // With no cell to go to, it hops on the spot.
        Cell = _controller.getBubbleTile() ?? Cell;
        _move?.Stop();
        _move = this.Animate().MoveTo(BoardSpace.CentreOf(Cell.Tile), Style.JumpSeconds);

        var trail = Node.Active && Style.Trail is { } effect
            ? EffectManager.Instance.showParticleEffect(effect, Node, Node.WorldPosition)
            : null;
        var jump = ++_jump;
        Later(Style.JumpSeconds, () =>
        {
            if (trail.IsAlive()) trail.Require<ParticleEffect>().StopLooping();
            if (jump == _jump) moveOver();
        });
    }

    /// <summary>Takes its place on the board, hidden until it flies in.</summary>
    internal virtual BubbleBaseItem init(MergeController controller, MoverRecord record)
    {
        (_controller, _round, _hasAppeared) = (controller, Math.Min(record.Round, MaxRound - 1), false);
        Node.Active = dizzyCircle.Active = false;
        Node.SetParent(controller.Overlay);
        resetInfo(record.Tile.row, record.Tile.col, anim: false);
        return this;
    }

    /// <summary>Goes to where its cell now stands.</summary>
    internal void FollowCell(bool anim)
    {
        _move?.Stop();
        _move = BoardSpace.Place(Node, BoardSpace.CentreOf(Cell.Tile), anim);
    }

    /// <summary>A row has come or gone, so other cells may lie next to the mover's.</summary>
    internal virtual void MeetNeighbours() { }

    /// <summary>Leaves the board for its pool.</summary>
    internal virtual void Recycle()
    {
        _stay++;
        _move?.Stop();
    }

    /// <summary>One clear, of one or two cells, either catches the mover or costs it a star. True for a catch.</summary>
    protected bool TakeClear(GridTile first, GridTile? second, Action collect)
    {
        if (Cell.Tile == first || Cell.Tile == second)
        {
            collect();
            return true;
        }

        _round++;
        changeDizzyAnim();
        if (_round < MaxRound) return false;

        flyToNewGrid();
        _round = 0;
        return false;
    }

    protected virtual void appearOver() { }

    protected virtual void moveStart()
    {
        if (Node.Active) animator.SetTrigger("Empty");
    }

    protected virtual void moveOver() => Settle(StarsDelay);

    private void Settle(float starsDelay)
    {
        AudioManager.Instance.playSound(AudioNames.Slime);
        animator.SetTrigger("Appear");
        Later(starsDelay, changeDizzyAnim);
    }

    private void Later(float seconds, Action change)
    {
        var stay = _stay;
        _controller.ChangeAfter(seconds, () =>
        {
            if (stay == _stay) change();
        });
    }
}
