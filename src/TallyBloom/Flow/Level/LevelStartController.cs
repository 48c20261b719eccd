/*
 * Introduces a level by showing copies of its targets until the player taps. Open hides the
 * board's targets, builds the copies and pops them in; ShowOver then leads through the guide check
 * to AllowTap. The tap flies the copies to the board, shows the real targets again and closes the
 * popup.
 */
using TallyBloom.Board;
using TallyBloom.Flow.Root;

namespace TallyBloom.Flow.Level;

/// <summary>Names the level and shows its targets large. A tap sends them flying into the board's target bar.</summary>
public sealed partial class LevelStartController : UIPopupBase
{
    private const float TopImageOverhang = 145;

    [Bind] private Label levelText = null!;
    [Bind] private Label tipLabel = null!;
    [Bind] private Button tapBtn = null!;
    [Bind] private Node unlimitedNode = null!;
    [Bind] private Node topImageRect = null!;

    private MergeController _mergeController = null!;
    private GameController _gameController = null!;
    private Action? _callback;
    /// <summary>
    /// One of two gates for the tap: AllowTap sets this after the guide check, while the button
    /// itself becomes interactable as the copies finish popping in.
    /// </summary>
    private bool _clickFlag;

    private bool _isOpen => !IsClosing;

    /// <summary>
    /// A live level brings its own title; other levels get the localized word followed by their id.
    /// </summary>
    private string Title => _mergeController.Level is { IsLive: true } level
        ? level.Title
        : $"{LocaleManager.L(EnumTextKey.level_number2)} {_mergeController.Level.Id}";

    /// <param name="callback">Runs when the popup is destroyed, whichever way it closed.</param>
    public static void createAndPopup(MergeController mergeController, GameController gameController, Action? callback)
    {
        // Closes an earlier start popup first, so that two don't stack.
        UIManager.Instance.CloseUI<LevelStartController>();
        UIManager.Instance.OpenPopup<LevelStartController>(mergeController, gameController, callback);
    }

    public override void Open(object?[] args)
    {
        base.Open(args);
        (_mergeController, _gameController, _callback) = args.Unpack<MergeController, GameController, Action?>();
        levelText.Text = Title;
        _targetItems = [.. _mergeController.getTargetItems()];
        // Nothing to introduce: the popup stays invisible and closes, and the callback still runs
        // from DestroySelf.
        if (_targetItems is [])
        {
            Node.Alpha = 0;
            delayClose();
            return;
        }

        tipLabel.Node.Active = false;
        // The order matters: initTarget builds the copies from _targetItems, and initAnim animates
        // those copies.
        initPos();
        initTarget();
        initAnim();
        FirstLevelSteps.LogStart(ProfileManager.Instance.getCurLevel());
        unlimitedNode.Active =
            UnlimitedHintPopController.WasShown && ProfileManager.Instance.AreHintsFree(_mergeController.getLevelType());
        // Negative margins stretch the image 145 units past its parent on both sides.
        topImageRect.Margin = topImageRect.Margin with { Left = -TopImageOverhang, Right = -TopImageOverhang };
    }

    // No fade: the board must not be seen before its targets are.
    public override void SetMask(UIPopupMaskController mask)
    {
        maskController = mask;
        mask.ShowImmediately(backAlpha);
    }

    public override void ShowOver()
    {
        base.ShowOver();
        this.After(GuideDelay, checkGuide);
    }

    public override void DestroySelf()
    {
        base.DestroySelf();
        _callback?.Invoke();
    }

    private void AllowTap()
    {
        // Reached from a timer or the guide's dialog, either of which can outlast the popup.
        if (!_isOpen) return;

        _clickFlag = true;
        tipLabel.Node.Active = true;
        GameUtil.breathAnim(tipLabel);
    }
}
