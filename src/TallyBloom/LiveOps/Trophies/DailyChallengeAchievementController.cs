/*
 * Runs a screen with two lists side by side, one per tab, and slides them sideways to switch. Open
 * sizes the views, fills both lists once and places them without animation; a later tab tap only
 * changes _tabIndex and moves the views through refreshTab. The post-card cells share textureDic
 * through getTexture and setTexture, so a banner already loaded is reused while the screen lives.
 */
namespace TallyBloom.LiveOps.Trophies;

/// <summary>The trophy room: every month's trophy on one tab, and every finished post card on the other.</summary>
public sealed partial class DailyChallengeAchievementController : FullScreenPopupBase
{
    private const int topViewHeight = 294;
    private const int TrophyTab = 0;
    private const int PostCardTab = 1;
    private const float SlideSeconds = 0.3f;

    [Bind] private ScrollView scrollView = null!;
    [Bind] private ScrollView scrollView2 = null!;

    /// <summary>The face of each tab while it is the one not shown.</summary>
    [Bind] private Node leftTab = null!;
    [Bind] private Node rightTab = null!;
    [Bind] private Node topImageRect = null!;
    [Bind] private int bottomHeight = 0;

    /// <summary>The banners seen while the room is open, by path.</summary>
    private readonly Dictionary<string, Sprite> textureDic = [];

    private int _tabIndex = TrophyTab;
    /// <summary>
    /// Set by FitViews and read by FinishList as the least height of a list's content.
    /// </summary>
    private int _viewHeight;

    public static void createAndPopup() => UIManager.Instance.OpenPopup<DailyChallengeAchievementController>();

    public override void Open(object?[] args)
    {
        base.Open([]);
        // Has to come before the lists are built, since they would otherwise be finished against a
        // height of zero.
        FitViews();
        createAchiventmentView();
        createActivityView();
        UIManager.AddButtonClickSound(Node);
        refreshTab(anim: false);
    }

    /// <summary>
    /// Null for a path not stored yet, which sends the cell to the disk and then to a download.
    /// </summary>
    public Sprite? getTexture(string path) => textureDic.GetValueOrDefault(path);

    public void setTexture(string path, Sprite picture) => textureDic[path] = picture;

    private void FitViews()
    {
        var device = DeviceHelper.Instance;
        var screenHeight = device.getUIScreenSize().Y / (device.IsPad() ? Constants.PadScale : 1);
        var cutOut = device.getSafeAreaOffset(DeviceHelper.Top).Y;
        // Rounded up to a whole unit. A screen height of 2000 with a bottomHeight of 100 and no
        // offset gives 2000 - 294 - 100 = 1606.
        _viewHeight = (int)MathF.Ceiling(screenHeight - topViewHeight - bottomHeight + cutOut);
        scrollView.Node.Size = scrollView2.Node.Size = new Vector2(Constants.DesignWidth, _viewHeight);
        PadAdapter.Widen(topImageRect);
    }

    [Handler] private void onClickDaily() => SwitchTo(TrophyTab);

    [Handler] private void onClickActivity() => SwitchTo(PostCardTab);

    private void SwitchTo(int tab)
    {
        // A tap on the tab already shown starts no animation.
        if (tab == _tabIndex) return;
        _tabIndex = tab;
        refreshTab(anim: true);
    }

    private void refreshTab(bool anim)
    {
        leftTab.Active = _tabIndex != TrophyTab;
        rightTab.Active = _tabIndex != PostCardTab;

        var pitch = Constants.DesignWidth / (DeviceHelper.Instance.IsPad() ? Constants.PadScale : 1);
        Place(scrollView.Node, TrophyTab);
        Place(scrollView2.Node, PostCardTab);

        void Place(Node view, int tab)
        {
            // The chosen tab lands at 0 and the other one pitch away: with tab 1 chosen, the
            // trophies go to -pitch and the post cards to 0.
            var x = (tab - _tabIndex) * pitch;
            // Ends a slide still running, so that two quick taps do not leave two tweens pulling
            // the view to different places.
            view.StopTweens();
            if (anim) view.Animate().MoveXTo(x, SlideSeconds);
            else view.LocalX = x;
        }
    }

    [Handler] private void onClose() => FadeAndClose();
}
