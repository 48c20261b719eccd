namespace TallyBloom.Board;

// Fitting the screen to the device, and the scrolling view to the board.
public sealed partial class MergeController
{
    /// <summary>The height of what stands above and below the board, at full scale.</summary>
    private const float Furniture = Constants.topViewHeight + Constants.bottomViewHeight;

    // What is left under the boosters, mostly for the banner.
    private const float PhoneMargin = 230;
    private const float LongPhoneMargin = 200;
    private const float TabletMargin = 150;

    private const float FirstBoardRise = 85;
    private const float ShrunkViewPadding = 20;

    private static readonly Vector2 CounterPlace = new(-380, -135);
    private static readonly Vector2 FirstBoardCounterPlace = new(-380, -50);
    private static readonly Vector2 FirstBoardTabletCounterPlace = new(-380, -20);

    [Bind] private Node topNode = null!;
    [Bind] private Node centerNode = null!;
    [Bind] private Node infoNode = null!;
    [Bind] private Node activityNode = null!;
    [Bind] private Node toolNode = null!;
    [Bind] private Node targetParent = null!;
    [Bind] private Node levelLabelRoot = null!;
    [Bind] private Label levelLabel = null!, levelLabel_1 = null!, levelLabel2 = null!;
    [Bind] private ScrollView scrollView = null!;
    [Bind] private Node scrollTop = null!, scrollBottom = null!;
    [Bind] private Node cellLayer = null!;
    [Bind] private float scrollWidth = 935;

    private bool _adaptInit;

    /// <summary>Where the template puts the board, read before it is first fitted to the device.</summary>
    private float _centerY;

    // Where the board stands on this device: in a level, and as the first board.
    private float _centerYNormal;
    private float _centerYTutorial;

    [Bind] public Image background { get; private set; } = null!;

    /// <summary>The pairs counter.</summary>
    [Bind] public Node stepRoot { get; private set; } = null!;

    /// <summary>Scrolls with the cells, and lies over them.</summary>
    [Bind] internal Node Overlay { get; private set; } = null!;

    public RowRange VisibleRows => BoardSpace.VisibleRows(scrollView.Offset, scrollView.Node.Size.Y);

    private BlankRows Blanks => field ??= new BlankRows(elementPool, cellLayer, LoadPiece("BlinkLine"));

    public void getViewableRange(out int start, out int end) => (start, end) = VisibleRows;

    /// <summary>Scales and places the parts of the screen, and returns the height that leaves for the board.</summary>
    public float setScrollViewRect()
    {
        var device = DeviceHelper.Instance;
        var screen = device.getUIScreenSize();
        var (scale, margin) = screen.X / screen.Y < 0.5f ? (1, LongPhoneMargin)
            : device.IsPad() ? (Constants.PadScale, TabletMargin)
            : (1, PhoneMargin);
        var (top, bottom) = (device.getSafeAreaOffset(DeviceHelper.Top).Y, device.getSafeAreaOffset(DeviceHelper.Bottom).Y);
        var height = (screen.Y - margin) / scale - (bottom + Furniture - top);

        if (!_adaptInit) (_centerY, _adaptInit) = (centerNode.Position.Y, true);
        _centerYNormal = (top + _centerY) * scale;
        _centerYTutorial = _centerYNormal + FirstBoardRise * scale;
        topNode.Position = new Vector2(0, top * scale);
        centerNode.Position = new Vector2(0, _centerYNormal);
        topNode.Scale = centerNode.Scale = animNode.Scale = new Vector2(scale);
        toolNode.LocalPosition = new Vector2(0, -height);
        SetViewHeight(height);
        return height;
    }

    public void fillBlankLines() => setBlinkLinePos(anim: false);

    public void setBlinkLinePos(bool anim)
    {
        // The content never shrinks, so that the view does not jump when a row goes; undo may make it grow.
        var content = scrollView.Content;
        content.Size = content.Size with { Y = MathF.Max(content.Size.Y, _itemMap.Rows * BoardSpace.CellSize) };
        Blanks.Arrange(_itemMap.Rows, MathF.Max(content.Size.Y, scrollView.Node.Size.Y), anim);
    }

    /// <summary>Scrolls just far enough to show those rows whole.</summary>
    public void ScrollToShow(RowRange rows)
    {
        var lowest = (rows.End + 1) * BoardSpace.CellSize - scrollView.Node.Size.Y;
        scrollView.ScrollTo(MathF.Min(MathF.Max(scrollView.Offset, lowest), rows.Start * BoardSpace.CellSize));
    }

    internal Vector2 ClampToView(Vector2 world) =>
        world with { Y = Math.Clamp(world.Y, scrollBottom.WorldPosition.Y, scrollTop.WorldPosition.Y) };

    /// <summary>The first board stands alone under the pairs counter.</summary>
    private void ArrangeScreen(bool isFirstBoard)
    {
        setScrollViewRect();
        Node[] furniture = [toolNode, infoNode, activityNode, targetParent, levelLabelRoot, scoreLabel.Node];
        foreach (var part in furniture) part.Active = !isFirstBoard;
        foreach (var part in firstBoardParts) part.Active = isFirstBoard;

        stepRoot.Active = true;
        stepRoot.LocalPosition = !isFirstBoard ? CounterPlace
            : DeviceHelper.Instance.IsPad() ? FirstBoardTabletCounterPlace
            : FirstBoardCounterPlace;
        if (isFirstBoard) centerNode.Position = new Vector2(0, _centerYTutorial);
    }

    private void FitViewToBoard(bool fillBlink)
    {
        var height = _itemMap.Rows * BoardSpace.CellSize;
        if (fillBlink) setScrollViewRect();
        else SetViewHeight(height + ShrunkViewPadding);

        // A shrunk view's padding would show a sliver of the sockets below.
        scrollView.Content.Clips = !fillBlink;
        scrollView.Content.Size = new Vector2(scrollWidth, height);
        scrollView.ScrollTo(0);
        fillBlankLines();
    }

    /// <summary>The view and its frame both stretch with this node.</summary>
    private void SetViewHeight(float height) => centerNode.Size = new Vector2(scrollWidth, height);
}
