/*
 * Runs the home screen: init wires it up once, setVisible shows or hides it around a level, and
 * onHome brings it up to date afterwards. refreshUI redraws the counters, the tab bar, the daily
 * bonus and the chest from the saved profile, and may open the bonus popup. A one-second timer and
 * the event listeners keep the texts current in between. The play button leads from here to the
 * board.
 */
using TallyBloom.Flow.Options;
using TallyBloom.Flow.Root;
using TallyBloom.Services.Shop;

namespace TallyBloom.Flow.Home;

/// <summary>What the player sees between levels. It is made once and lives, shown or hidden, for the whole run.</summary>
public sealed partial class HomeController : Component
{
    private const float LongScreenButtonsY = -100;

    [Bind] private Node btnNode = null!;

    private GameController _gameController = null!;
    private BottomController _bottomController = null!;

    public void init(GameController gameController, BottomController bottomController)
    {
        (_gameController, _bottomController) = (gameController, bottomController);
        UIManager.AddButtonClickSound(Node);
        this.Every(1, refreshTime);
        adaptUI();
        // Needs both controllers set above, since it selects the tab on the bar and may open a tab
        // or popup with the game controller.
        refreshUI();
        _bottomController.SetDimmed(false);
        refreshActivity();
        this.Listen(EventManager.Keys.EnergyChanged, refreshEnergy);
        this.Listen(EventManager.Keys.CreateNewActivity, onCreateNewActivity);
        this.Listen(EventManager.Keys.LevelChanged, onLevelChanged);
        this.Listen(EventManager.Keys.LanguageChanged, OnLanguageChanged);
    }

    public void setVisible(bool visible)
    {
        Node.Active = _bottomController.Node.Active = visible;
        // The bar and the open tab are nodes of their own, so hiding this node alone would leave
        // them on screen.
        if (_lastHomeTab is not null) _lastHomeTab.Node.Active = visible;
        if (!visible) return;

        // A level without targets never lifts the dimming itself.
        _bottomController.SetDimmed(false);
        // The clock skips the texts while hidden, so they are caught up now instead of up to a
        // second later.
        refreshTime();
    }

    /// <summary>The return from a level.</summary>
    public void onHome()
    {
        AdManager.Instance.hideBanner();
        // Comes before refreshUI, because a daily guide that starts here raises inGuide, which
        // keeps the bonus popup from opening over it.
        checkGuideTutorial();
        refreshUI();
        if (IsDailyBonusOpen || (_bottomIndex != DailyChallengeIndex && inGuide <= 0)) checkOnMainPageIdle();
    }

    public void refreshUI()
    {
        coinCounter.refreshMoney(anim: false);
        refreshLevel();
        refreshEnergy();
        refreshBottomButton(anim: false);
        refreshDailyBonus();
        refreshLevelChest();
    }

    /// <summary>The main page is showing, with nothing over it.</summary>
    public bool inTheHomePage() =>
        inGuide <= 0
        && _bottomIndex == MainPageIndex
        && UIManager.Instance.getPopupCount() <= 0
        && !(_gameController.IsLoaded && _gameController.getMergeController().isVisible());

    private void adaptUI()
    {
        if (DeviceHelper.Instance.isLongScreen()) btnNode.LocalY = LongScreenButtonsY;
    }

    [Handler]
    private void onClickPlay()
    {
        if (NoNetWorkController.checkNoNetWork("play")) return;
        // Either check may end the tap before an ad or a board appears. No energy is taken here;
        // FailedController charges it when the level is lost.
        if (EnergySuppleController.OfferIfEmpty(_gameController)) return;

        AdManager.Instance.checkShowInterstitial(null, "main_click_play");
        _gameController.showGameView();
        _gameController.getMergeController().initNormalGame(_gameController);
        LogManager.Instance.logLevelEnter(Profile.getCurLevel(), "play", "normal");
    }

    [Handler]
    private void onClickAddEnergy()
    {
        if (Profile.getEnergy() < Profile.energyMax) EnergySuppleController.createAndPopup(_gameController, null);
    }

    [Handler]
    private void onClickAddCoin()
    {
        StorePopupController.createAndPopup(_gameController, null);
        LogManager.Instance.logShopShow("home");
    }

    [Handler] private void onClickSetting() => SettingController.createAndPopup();
}
