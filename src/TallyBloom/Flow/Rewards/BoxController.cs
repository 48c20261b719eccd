/*
 * Shows one of two chests and plays it through. Open stores the rewards and the type and lets Init
 * pick the chest; the owner then calls DropAndOpen, which moves the node to the landing point,
 * triggers the opening and calls back.
 */
namespace TallyBloom.Flow.Rewards;

/// <summary>The chest itself, which drops and opens inside <see cref="BoxGetController"/>.</summary>
public sealed class BoxController : UIBase
{
    public const int LevelChest = 1;
    public const int StageChest = 2;

    private const float DropSeconds = 0.33f;
    private const float OpenSeconds = 0.5f;

    /// <summary>In world units: a tablet's rewards need the room above the chest.</summary>
    private const float TabletExtraDrop = 1;

    [Bind] private Animator levelBox = null!;
    [Bind] private Animator stageBox = null!;

    private Animator _currChest = null!;
    private int _boxType = LevelChest;

    /// <summary>Where the rewards come out.</summary>
    [Bind] public Node born { get; private set; } = null!;

    public Item[] _chestData { get; private set; } = [];

    public override void Open(object?[] args)
    {
        base.Open(args);
        (_chestData, _boxType) = args.Unpack<Item[], int>();
        Init();
    }

    public void Init()
    {
        // A type other than LevelChest shows the stage chest.
        _currChest = _boxType == LevelChest ? levelBox : stageBox;
        levelBox.Node.Active = _currChest == levelBox;
        stageBox.Node.Active = _currChest == stageBox;
    }

    public void DropAndOpen(Vector2 pos, Action finished)
    {
        // Subtracting lowers the landing point: a target at -2 becomes -3 on a tablet.
        if (DeviceHelper.Instance.IsPad()) pos.Y -= TabletExtraDrop;
        _currChest.SetTrigger("drop");
        // Opening waits for the landing, so finished runs 0.33 + 0.5 = 0.83 s after this call.
        this.Animate().MoveToWorld(pos, DropSeconds, Ease.InCubic).Then(() => OpenChest(finished));
    }

    public void OpenChest(Action finished)
    {
        AudioManager.Instance.playEffectSound(AudioNames.CardChestOpen);
        _currChest.SetTrigger("open");
        this.After(OpenSeconds, finished);
    }
}
