namespace TallyBloom.Board.Cells;

/// <summary>One place on the board. It owns the state there and shows it through a stack of layers.</summary>
public sealed partial class MergeItemController : Component
{
    private const float ReturnScale = 0.4f;

    [Bind] private Image baseImage = null!;
    [Bind] private Sprite? tileSprite = null;
    [Bind] private Sprite? holeSprite = null;

    private MergeController _controller = null!;
    private CellState _state;
    private Tween? _slide;
    private Tween? _fade;

    /// <summary>Every change is reported to the board, so that no pair count or save can miss one.</summary>
    public CellState State
    {
        get => _state;
        private set
        {
            if (_state == value) return;
            if (_state.Empty && !value.Empty) Node.SpringFrom(ReturnScale);
            _state = value;
            ShowTile(!value.Empty);
            _controller.OnCellChanged(this);
        }
    }

    public GridTile Tile { get; private set; }

    /// <summary>False once the cell has gone back to its pool.</summary>
    public bool IsOnBoard { get; private set; }

    public int _row => Tile.row;
    public int _col => Tile.col;
    public int _index => Tile.Index;
    public bool _empty { get => State.Empty; set => State = State with { Empty = value }; }
    public bool _leaf { get => State.Leaf; set => State = State with { Leaf = value }; }
    public int _iceStatus { get => State.Ice; set => State = State with { Ice = value }; }
    public FlowerStatus _flowerStatus { get => State.Flower; set => State = State with { Flower = value }; }
    public JarType _jarType { get => State.Jar; set => State = State with { Jar = value }; }
    public int _jarCollect { get => State.JarFill; set => State = State with { JarFill = value }; }
    public int _jarCollectMax { get => State.JarCapacity; set => State = State with { JarCapacity = value }; }
    public WormStatus _wormStatus { get => State.Worm; set => State = State with { Worm = value }; }
    public bool _stone => State.Stone;
    public bool _shell => State.Shell;

    public int _number
    {
        get => State.Number;
        set
        {
            PromisedNumber = null;
            State = State with { Number = value };
        }
    }

    /// <summary>The digit that a swap or a reshuffle is bringing here.</summary>
    internal int? PromisedNumber { get; set; }

    /// <summary>Digits in the air on their way into this jar.</summary>
    internal int PromisedFill { get; set; }

    /// <summary>The bud is shaking and about to open.</summary>
    internal bool IsOpening { get; set; }

    /// <summary>The full jar is still spreading its leaves or ice, so its row has to wait.</summary>
    internal bool IsSpilling { get; set; }

    /// <summary>The state once everything that is under way has arrived. A save holds this, and so loses nothing.</summary>
    internal CellState SettledState => State with
    {
        Number = PromisedNumber ?? _number,
        JarFill = Math.Min(_jarCollect + PromisedFill, Math.Max(1, _jarCollectMax)),
        Flower = IsOpening ? FlowerStatus.Open : _flowerStatus,
    };

    /// <summary>Puts a pooled cell on the board, without layers and with nothing left of its earlier life.</summary>
    public void init(MergeController controller, int row, int col, CellState state = default)
    {
        (_controller, _state, IsOnBoard) = (controller, state, true);
        (PromisedNumber, PromisedFill, IsOpening, IsSpilling) = (null, 0, false, false);
        (_clickFlag, _selectImageIndex, _tipImageIndex) = (true, CellFrames.None, CellFrames.None);
        Node.Name = $"Grid{row}_{col}";
        resetInfo(row, col, anim: false);
        ShowTile(!state.Empty);
    }

    public void resetInfo(int row, int col, bool anim)
    {
        Tile = new GridTile(row, col);
        _slide?.Stop();
        _slide = BoardSpace.Place(Node, BoardSpace.CentreOf(Tile), anim);
    }

    public int getEncryptInfo() => CellCode.Pack(SettledState);

    public void decryptInfo(int info) => State = CellCode.Unpack(info) with { Worm = _wormStatus };

    public void recoverFromInfo(int info) => decryptInfo(info);

    public int getNumber() => _number;

    public int getRow() => _row;

    public int getCol() => _col;

    public int getIndex() => _index;

    public int getIce() => _iceStatus;

    public FlowerStatus getFlowerStatus() => _flowerStatus;

    public Vector2 getPos() => Node.WorldPosition;

    public bool isEmpty() => _empty;

    public bool isGrass() => _leaf;

    public bool isJar() => State.IsJar;

    public bool isFlower() => _flowerStatus != FlowerStatus.None;

    public bool isJarByType(TargetType targetType) => isJar() && _jarType == targetType.ToJar();

    public bool CanMatch() => State.CanMatch;

    public bool hasNumber() => State.HasNumber;

    public bool canUseHammer() => State.CanUseHammer;

    public bool canExchange() => State.CanExchange;

    public bool canUseBomb() => !_stone && !isJar() && _controller.canSetBomb(_row, _col);

    public bool canSetLeaf() => State.CanSetLeaf;

    public bool canSetIce() => State.CanSetIce;

    public bool canSetBubble() => State.CanSetBubble;

    public bool onEqual(MergeItemController other) => _index == other._index;

    public bool CanMatchPair(MergeItemController other) => Pairs.CanPair(State, other.State);

    /// <summary>The path code that joins the two cells; 0 when they do not match.</summary>
    public int onMatch(MergeItemController other) => Paths.MatchCode(_controller.Cells.States, Tile, other.Tile);

    public void setWormStatus(WormStatus status) => _wormStatus = status;

    public void updateNumberOnly(int number) => _number = number;

    public void preSetLeaf() => _leaf = true;

    public void preSetIce(int iceStatus) => _iceStatus = iceStatus;

    /// <summary>Fades the cell away while its row waits to be removed.</summary>
    internal void FadeOut(float seconds)
    {
        _fade?.Stop();
        _fade = this.Animate().FadeTo(0, seconds, Ease.InQuart);
    }

    /// <summary>Undoes <see cref="FadeOut"/>.</summary>
    internal void Stay()
    {
        _fade?.Stop();
        Node.Alpha = 1;
    }

    /// <summary>For the show after a win, which changes no state.</summary>
    internal void ShowAsCleared()
    {
        ShowTile(false);
        foreach (var layer in elementList) layer.Node.Active = layer is NumberElement;
    }

    /// <summary>A tile stands in the socket until the cell is cleared. It covers the socket, so only one is drawn.</summary>
    private void ShowTile(bool standing) => baseImage.Sprite = standing ? tileSprite : holeSprite;
}
