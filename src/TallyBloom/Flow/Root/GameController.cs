using TallyBloom.Board;
using TallyBloom.Flow.Home;
using TallyBloom.Services.Attribution;
using TallyBloom.Services.Consent;
using TallyBloom.Services.Social;

namespace TallyBloom.Flow.Root;

/// <summary>The root of the scene: it starts everything in order, then switches between the home screen and the board.</summary>
public sealed partial class GameController : Component
{
    private const float CutSeconds = 0.25f;

    [Bind] private Node gameRoot = null!;

    private HomeController homeController = null!;
    private MergeController mergeController = null!;

    /// <summary>Holds the home screen, the open tab and, last, the tab bar.</summary>
    [Bind] public Node homeRoot { get; private set; } = null!;

    /// <summary>Where rewards land while no screen offers a coin counter of its own.</summary>
    [Bind] public Node coinEffectRoot { get; private set; } = null!;

    public HomeController getHomeController() => homeController;

    public MergeController getMergeController() => mergeController;

    public void showHomeView()
    {
        if (mergeController.isVisible()) SoftenCut();
        homeController.setVisible(true);
        mergeController.setVisible(false);
    }

    public void showGameView()
    {
        SoftenCut();
        homeController.setVisible(false);
        mergeController.setVisible(true);
    }

    /// <summary>The usual way back from a level.</summary>
    public void onHome()
    {
        showHomeView();
        homeController.onHome();
        mergeController.onHome();
    }

    /// <summary>Leaves the board without refreshing the home screen or letting it open anything.</summary>
    public void hideGameView()
    {
        showHomeView();
        mergeController.onHome();
        AdManager.Instance.hideBanner();
    }

    public void checkNetWork()
    {
        if (!NetworkUtil.isNetworkConnected()) NoNetWorkController.createAndPopup();
    }

    /// <summary>Call it before a level replaces what is on screen. At the start, the loading picture fades instead.</summary>
    internal void SoftenCut()
    {
        if (!loadingImage.IsShowing) App.Current.Dissolve(CutSeconds);
    }

    protected override void OnCreate()
    {
        App.Current.TargetFrameRate = Constants.targetFrameRate;
        LocaleManager.Instance.Init();
        LocaleManager.Instance.ResetTexts();
    }

    protected override void OnStart()
    {
        initManager();
        loadGameAsync();
        Log.Filter = LogLevel.Error;
        VeruzEvozManager.Instance.Init(() => ATTrackingCheck.CheckATT(AdManager.Instance.init));
    }

    private void initManager()
    {
        ProfileManager.Instance.initLevelMap();
        AnalyticsManager.Instance.Init();
        AttributionManager.Instance.init();
        RewardLedger.PayLeftovers();
        AudioManager.Instance.init();
        SocialManager.Instance.initSocialSdk(result =>
        {
            Log.Info($"[GameController] The social SDK answered {result}.");
            LogManager.Instance.checkRetentionEvent();
        });
        initLocalNotification();
    }
}
