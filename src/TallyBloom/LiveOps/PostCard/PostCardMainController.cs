using TallyBloom.Flow.Root;
using TallyBloom.LiveOps.Events;
using TallyBloom.Services.Shop;

namespace TallyBloom.LiveOps.PostCard;

/// <summary>An event's own screen. It stays alive, hidden, while one of its levels is played.</summary>
public sealed partial class PostCardMainController : FullScreenPopupBase
{
    private const float DescriptionDelay = 0.5f;

    /// <summary>How long the screen of an event that has run out stays once the player is free, to see the last cell won.</summary>
    private const int EndedSecondsShown = 2;

    [Bind] private Label titleLabel = null!;
    [Bind] private Label timeLabel = null!;
    [Bind] private CoinController coinCounter = null!;

    private GameController _controller = null!;
    private ActivityBase _activity = null!;
    private int _secondsIdleSinceEnd;

    /// <summary>The caption of the main button.</summary>
    [Bind] public Label buttonLabel { get; private set; } = null!;

    public static PostCardMainController? createAndPopup(GameController controller, ActivityBase activity) =>
        EventScreens.Open<PostCardMainController>(activity.getUIPrefabPath(), controller, activity);

    public override void Open(object?[] args)
    {
        backAlpha = 0;
        base.Open([]);
        (_controller, _activity) = args.Unpack<GameController, ActivityBase>();

        this.Listen(EventManager.Keys.PostCardLevelExit, onPostCardLevelExit);
        this.Listen(EventManager.Keys.PostCardLevelComplete, onPostCardLevelComplete);
        this.NowAndEverySecond(refreshTime);
        refreshUI();
        checkPopInfo();
        LogManager.Instance.logPostCardEnter(_activity.getActivityId(), _activity.getActivityName());
    }

    /// <summary>The player is looking at the screen, with nothing over it and nothing moving on it.</summary>
    private bool IsIdle => Node.Active && !closeFlag && !animFlag && !UIManager.Instance.IsInteractForbidden && IsUncovered;

    private bool IsUncovered => !UIManager.Instance.ShownPopups.Any(popup => popup.Node.SiblingIndex > Node.SiblingIndex);

    private bool IsOver => _activity.getLeftTime() <= 0;

    public override void DestroySelf()
    {
        base.DestroySelf();
        ActivityManager.Instance.onEventViewClosed();
    }

    [Handler]
    private void onClickPlay()
    {
        if (IsOver) onClose();
        else if (!_activity.isPageUnlock(curPage)) scrollToUnlockPage();
        else if (_activity.isPageFinish(curPage)) scrollToNextPage();
        else if (CurrentCard?.getSelectGrid() is { } cell) Play(cell);
    }

    [Handler] private void onClickInfo() => PostCardDesController.createAndPopup(_activity);

    [Handler] private void onClickShop() => StorePopupController.createAndPopup(_controller, null);

    [Handler]
    private void onClose() => FadeAndClose(() =>
    {
        if (finishAllCards) PostCardCompleteController.createAndPopup(_activity);
    });

    private void refreshUI()
    {
        BuildPages();
        titleLabel.Text = _activity.getActivityShowName();
        if (DeviceHelper.Instance.IsPad()) horizontalLayoutGroup.Spacing = 0;
        coinCounter.refreshMoney(anim: false);
    }

    /// <summary>
    /// An event that has run out offers no new level. A level that was under way plays on and pays; once the player has seen
    /// it won or left, the screen goes, and the home screen says that the event is over.
    /// </summary>
    private void refreshTime()
    {
        timeLabel.Text = _activity.getLeftTimeInStr();
        _secondsIdleSinceEnd = IsOver && IsIdle ? _secondsIdleSinceEnd + 1 : 0;
        if (_secondsIdleSinceEnd >= EndedSecondsShown) onClose();
    }

    private void checkPopInfo()
    {
        if (_activity.getActivityData()?.popInfo == 1) return;
        this.After(DescriptionDelay, () =>
        {
            // A player who has been quicker, and has started a level or opened something, is told on the next visit.
            if (closeFlag || _controller.getMergeController().isVisible() || !IsUncovered) return;

            onClickInfo();
            _activity.FinishShowInfoView();
        });
    }

    private void Play(PostCardGridItem cell)
    {
        if (EnergySuppleController.OfferIfEmpty(_controller)) return;

        AdManager.Instance.checkShowInterstitial(null, "activity_start");
        _controller.showGameView();
        _controller.getMergeController().initPostCardGame(
            _controller, _activity, curPage, cell.getLevelIndex(), cell.getDifficult(), cell.Node.WorldPosition);
        UIManager.Instance.ForbidInteract(true);
        fadeOut(() => UIManager.Instance.ForbidInteract(false));
    }

    private void onPostCardLevelExit()
    {
        fadeIn();
        CurrentCard?.getSelectGrid()?.refreshProgress();
    }

    private void onPostCardLevelComplete()
    {
        (Node.Active, rootNode.Alpha) = (true, 1);
        CurrentCard?.refreshLevel(completeLevel: true);
        refreshPage(curPage);
    }
}
