using TallyBloom.Flow.Root;

namespace TallyBloom.Board;

/// <summary>
/// The board screen. A change only raises flags; the end of the frame then finds emptied rows, counts the pairs and saves.
/// A change that takes effect later goes through <see cref="ChangeAfter"/>, so the board knows when it has come to rest.
/// </summary>
public sealed partial class MergeController : Component
{
    /// <summary>As <see cref="debugType"/>: any collected piece wins the level.</summary>
    public const int DebugWin = 1;

    /// <summary>As <see cref="debugType"/>: the first change in the number of pairs brings the revive offer.</summary>
    public const int DebugRevive = 2;

    private static readonly RunLocal<int> DebugSwitch = new();

    private readonly CellGrid _itemMap = new();

    [Bind] private CoinController moneyNode = null!;

    private GameController _gameController = null!;
    private int _changesUnderWay;
    private float _time;
    private int _timeSecond;
    private Timeline? _timeline;

    public MergeController() => Movers = new MoverSet(this);

    public static int debugType
    {
        get => DebugSwitch.Value;
        set => DebugSwitch.Value = value;
    }

    [Bind] public ElementPool elementPool { get; private set; } = null!;

    public CellGrid Cells => _itemMap;

    /// <summary>From the end of the level's opening popups until it is won or left.</summary>
    public bool _inGame { get; private set; }

    /// <summary>Nothing is under way that could still change the cells.</summary>
    public bool IsAtRest => !_targetCollecting && !_rowRemoveAnim && !_needCheckLeftStep;

    internal Timeline Timeline => _timeline ??= new Timeline(Node);

    private bool _targetCollecting => _changesUnderWay > 0;

    public void setVisible(bool visible) => Node.Active = visible;

    public bool isVisible() => Node.Active;

    public int getRowCount() => _itemMap.Rows;

    public int getTimeSecond() => _timeSecond;

    public void refreshMoney(bool anim) => moneyNode.refreshMoney(anim);

    /// <summary>The counter in the board's top bar, which popups over the board cover with their own.</summary>
    public CoinController CoinCounter => moneyNode;

    public void startCollectTarget() => _changesUnderWay++;

    public void checkAfterCollectOver()
    {
        _changesUnderWay = Math.Max(0, _changesUnderWay - 1);
        _needCheckLeftStep = true;
    }

    /// <summary>Changes the board after a delay. Until then it is not given up as out of pairs.</summary>
    internal void ChangeAfter(float seconds, Action change)
    {
        startCollectTarget();
        Timeline.After(seconds, () =>
        {
            checkAfterCollectOver();
            change();
        });
    }

    /// <summary>As <see cref="ChangeAfter"/>, with all input blocked meanwhile.</summary>
    internal void BlockAndChangeAfter(float seconds, Action change)
    {
        Timeline.BlockInput();
        ChangeAfter(seconds, () =>
        {
            Timeline.ReleaseInput();
            change();
        });
    }

    internal void OnCellChanged(MergeItemController cell)
    {
        _needCheckLeftStep = _needSaveToLocal = true;

        // Ice or a leaf may land on the selected cell.
        if (cell == lastItem && !cell.State.TakesTap(_props)) clearLastItem();
    }

    protected override void OnCreate()
    {
        elementPool.init();
        UIManager.AddButtonClickSound(Node);
        this.Listen(EventManager.Keys.LevelChanged, onLevelChanged);
    }

    protected override void OnEndOfFrame(float seconds)
    {
        checkEmptyRow();
        checkLeftStep();
        saveToLocal();
        if (!_inGame || IsUnderReplay) return;

        checkIdleItemHint(seconds);
        checkAutoIdleTips(seconds);
        _time += seconds;
        if (_time > _timeSecond) _timeSecond++;
    }

    protected override void OnApplicationPause(bool paused) => saveToLocal();

    protected override void OnApplicationQuit() => saveToLocal();

    protected override void OnDestroy() => _timeline?.ReleaseAllInput();
}
