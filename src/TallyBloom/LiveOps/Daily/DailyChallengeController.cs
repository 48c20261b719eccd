/*
 * Drives the tab from the selected cell and the saved level of its day. A cell calls onSelectDay,
 * which moves the highlight and restyles the start button; onClickStart then checks energy and the
 * day's state, and Play hands the day to the game, after an ad if the day needs one. OnStart
 * subscribes to the events that redraw the lock, the texts or the calendar, and init brings the
 * tab to the current month.
 */
using TallyBloom.Flow.Home;
using TallyBloom.Flow.Root;
using TallyBloom.LiveOps.Trophies;

namespace TallyBloom.LiveOps.Daily;

/// <summary>The daily-challenge tab: a month's calendar under its trophy, and a button that plays the selected day.</summary>
public sealed partial class DailyChallengeController : HomeTabBase
{
    private static readonly Color PlayableOutline = Color.FromBytes(46, 159, 60);
    private static readonly Color WonOutline = Color.FromBytes(80, 80, 80);
    private static readonly Color AdOutline = Color.FromBytes(31, 98, 176);

    [Bind] private Node lockNode = null!;
    [Bind] private Label unlockLabel = null!;
    [Bind] private Node iconAd = null!;
    [Bind] private Button btnStart = null!;
    [Bind] private Label btnLabel = null!;
    [Bind] private Node topImageRect = null!;

    private GameController _gameController = null!;
    private DailyChallengeItemController? selectDayItem;

    /// <summary>The help button, which the guide points at.</summary>
    [Bind] public Node infoNode { get; private set; } = null!;

    private static DailyChallengeManager Daily => DailyChallengeManager.Instance;

    public static HomeTabBase? createAndPopup(Node parent, int viewIndex) =>
        OpenTab("DailyChallenge", "DailyChallenge", parent, viewIndex);

    public Vector2 getSelectItemPos() => selectDayItem?.Node.WorldPosition ?? Vector2.Zero;

    public void hideSelectItem() => selectDayItem?.setToday(false);

    /// <summary>
    /// The old cell loses its highlight before selectDayItem is replaced, or two cells would stay
    /// lit. A won day becomes the selection without a highlight, with a grey button that
    /// onClickStart ignores.
    /// </summary>
    public void onSelectDay(DailyChallengeItemController cell)
    {
        var level = Daily.LevelOf(cell.getDate());
        var isWon = level < 0;
        hideSelectItem();
        selectDayItem = cell;
        cell.setToday(!isWon);

        ShowStartButton(isWon, NeedsAd(cell.getDate()));
    }

    // A missed day is played for an ad, and an ad's button is blue.
    private void ShowStartButton(bool isWon, bool needsAd)
    {
        iconAd.Active = needsAd;
        // Won and needing an ad exclude each other, as the first takes a level below 0 and the
        // second exactly 0.
        btnLabel.OutlineColor = btnLabel.ShadowColor = isWon ? WonOutline : needsAd ? AdOutline : PlayableOutline;
        if (AtlasLoader.Instance.commonAtlas is not { } commonAtlas) Log.Info("commonAtlas is null");
        else btnStart.ChangeButtonSprite(commonAtlas, isWon ? "grey_btn_upper" : needsAd ? "blue_btn_upper" : "green_btn_upper");
    }

    protected override void OnStart()
    {
        _gameController = App.Current.Scene.Find<GameController>()!;
        this.Listen(EventManager.Keys.LevelChanged, refreshLock);
        this.Listen(EventManager.Keys.UpdateDailyChallengeUnlock, refreshLock);
        this.Listen(EventManager.Keys.DailyChallengeComplete, onDailyChallengeComplete);
        this.Listen(EventManager.Keys.DailyChallengeGoHome, () => refreshCalendar(anim: false, null));
        // Runs init again, so a change of language also returns the calendar to the current month.
        this.Listen(EventManager.Keys.LanguageChanged, init);
        PadAdapter.Widen(topImageRect);
        CreateCells();
        UIManager.AddButtonClickSound(Node);
        init();
    }

    /// <summary>A day that was missed altogether is opened by an ad.</summary>
    private static bool NeedsAd(DateTime day) => Daily.LevelOf(day) == 0 && day != TimeUtil.getToday();

    private void init()
    {
        refreshLock();
        ShowMonth(Months.Current);
    }

    private void refreshLock()
    {
        refreshLocale();
        // With an unlock level of 36, a player at level 35 sees the lock and one at 36 does not.
        lockNode.Active = ProfileManager.Instance.getCurLevel() < Daily.unlockLevel;
    }

    private void refreshLocale() => unlockLabel.Text = LocaleManager.LFormat(EnumTextKey.dc_lock, Daily.unlockLevel);

    /// <summary>
    /// The reward is passed as a callback rather than paid here, and CollectReward flies coins only
    /// if some are still owed.
    /// </summary>
    private void onDailyChallengeComplete() => refreshCalendar(anim: true, Daily.CollectReward);

    [Handler]
    private void onClickStart()
    {
        // Energy comes first, so a player without it is stopped before any ad is shown.
        if (EnergySuppleController.OfferIfEmpty(_gameController)) return;
        if (selectDayItem?.getDate() is not { } day || Daily.isLevelFinish(day)) return;
        // A past day still at level 0 costs an ad; today, or a past day already started at, say,
        // level 57, goes straight to Play. The lambda keeps this day even if the selection changes
        // meanwhile.
        if (NeedsAd(day)) RewardedAd.Show(RewardAdType.DailyChallenge, btnStart.Node.WorldPosition, () => Play(day));
        else Play(day);
    }

    private void Play(DateTime day)
    {
        // The ad has been watched: the button no longer offers one.
        ShowStartButton(isWon: false, needsAd: false);
        _gameController.showGameView();
        _gameController.getMergeController()
            .initDailyChallenge(_gameController, DailyChallengeManager.KeyOf(day), Daily.LevelOf(day), day);
    }

    [Handler] private void onClickInfo() => DailyChallengeInfoController.createAndPopup();

    [Handler] private void onClickTrophy() => DailyChallengeAchievementController.createAndPopup();
}
