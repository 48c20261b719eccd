/*
 * Presents a chest's rewards and hands them over on a tap. Open passes the items to the base class
 * through Offer, places a BoxController under boxNode and lets it drop after a second. The opened
 * chest calls ShowItems, which flies the reward widgets from the chest into a grid, and the end of
 * the last flight calls AllowCollect. That sets clickFlag and shows the prompt; an accepted tap
 * then plays the closing animation and runs collectReward.
 */
namespace TallyBloom.Flow.Rewards;

/// <summary>A chest drops, opens and spreads out its rewards; a tap anywhere collects them.</summary>
public sealed class BoxGetController : RewardPopupBase
{
    private const float AppearSeconds = 0.3f;
    private const float DropDelay = 1;
    private const float RowDelay = 0.15f;
    private const float FlySeconds = 0.5f;
    private const float RestSeconds = 0.5f;
    private const float HintFadeSeconds = 0.5f;

    [Bind] private Node mainNode = null!;
    [Bind] private Node boxNode = null!;
    [Bind] private Node dropTo = null!;
    [Bind] private Label titleLabel = null!;
    [Bind] private Label collectLabel = null!;

    private BoxController _boxController = null!;
    private Action? _callback;

    /// <param name="boxType"><see cref="BoxController.LevelChest"/> or <see cref="BoxController.StageChest"/>.</param>
    /// <param name="callback">Runs when the popup closes.</param>
    public static void createAndPopup(Item[] items, int boxType, Action? callback) =>
        UIManager.Instance.OpenPopup<BoxGetController>(items, boxType, callback);

    public override void Open(object?[] args)
    {
        base.Open(args);
        var (items, boxType) = args.Unpack<Item[], int>();
        _callback = args.At<Action?>(2);
        Offer(items, ReasonFor(boxType), "");
        var title = boxType == BoxController.LevelChest ? EnumTextKey.level_chest : EnumTextKey.stage_chest;
        titleLabel.Text = LocaleManager.L(title);
        collectLabel.Node.Active = false;

        _boxController = UIManager.Instance.OpenUI<BoxController>(items, boxType)!;
        _boxController.Node.SetParent(boxNode);
        // Starts at the world's origin and glides from there to boxNode's own origin.
        _boxController.Node.WorldPosition = Vector2.Zero;
        _boxController.Animate().MoveTo(Vector2.Zero, AppearSeconds);
        AudioManager.Instance.playEffectSound(AudioNames.CardChestAppear);
        // The rewards come out about 1.83 s after opening: 1 s here, 0.33 s of falling and 0.5 s
        // of opening.
        this.After(DropDelay, () => _boxController.DropAndOpen(dropTo.WorldPosition, ShowItems));
    }

    public override void Close()
    {
        // A repeated call stops here, so the callback runs only once.
        if (IsClosing) return;
        base.Close();
        // The chest was opened as a UI of its own, so it is closed explicitly.
        _boxController.Close();
        _callback?.Invoke();
    }

    internal static string ReasonFor(int boxType) => boxType == BoxController.LevelChest ? "level_chest" : "stage_chest";

    private void ShowItems()
    {
        var grid = RewardGrid.For(storeItems.Length) with { Scale = 1 };
        // A starting value, so that AllowCollect still has a tween to follow when there are no
        // items.
        var flight = this.Animate();
        foreach (var (index, item) in storeItems.Index())
        {
            var widget = RewardItemController.createRewardItem(contentNode, item).Node;
            widget.SetScale(0);
            widget.WorldPosition = _boxController.born.WorldPosition;
            // Each pass replaces flight, so AllowCollect follows the last widget. Widgets of one
            // row start together; one in row 2 waits 0.3 s, flies 0.5 s and rests 0.5 s, 1.3 s in
            // all.
            flight = widget.Animate()
                .Wait(grid.RowOf(index) * RowDelay)
                .Then(() => AudioManager.Instance.playEffectSound(AudioNames.CardFly))
                .ScaleTo(1, FlySeconds, Ease.InOutSine).And.MoveTo(grid.CellOf(index), FlySeconds, Ease.InOutSine)
                .Wait(RestSeconds);
        }

        flight.Then(AllowCollect);
    }

    private void AllowCollect()
    {
        collectLabel.Node.Active = true;
        collectLabel.Opacity = 0;
        collectLabel.Animate().FadeTo(collectLabel, 1, HintFadeSeconds);
        clickFlag = true;
    }

    [Handler]
    private void onClick()
    {
        if (AcceptCollect()) Util.closeAnim(mainNode, collectReward);
    }
}
