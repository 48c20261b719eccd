using TallyBloom.Sdks.Ads;
using TallyBloom.Services.Consent;

namespace TallyBloom.Services.Ads;

/// <summary>Adapts the ad-mediation service. It holds no policy: it reloads what has been shown and forwards the rest.</summary>
public sealed class MediationAdHelper : AdHelper
{
    /// <summary>Screens wait for an ad's outcome, so one that has not come up by then counts as failed.</summary>
    private const float DisplayPatience = 5;

    private readonly IAdService _service = Game.Services.Ads;

    /// <summary>Rewarded units asked for before the service was ready.</summary>
    private readonly List<string> adLoadList = [];

    /// <summary>For each full-screen format, the views asked for that the service has not ended yet, oldest first.</summary>
    private readonly Dictionary<AdFormat, List<AdView>> _views = [];

    private AdManager? _manager;
    private Action<AdNotice>? _listener;
    private bool inited;
    private string rewardAdAdUnit = "";
    private string interstitialAdUnit = "";
    private string bannerAdUnit = "";

    private static string APP_KEY => Game.Settings.Ads.SdkKey;

    public override void setAdunit(string rewardAd, string interstitialAd, string bannerAd, string MRECAd) =>
        (rewardAdAdUnit, interstitialAdUnit, bannerAdUnit) = (rewardAd, interstitialAd, bannerAd);

    public override void init(AdManager manager)
    {
        _manager = manager;
        Log.Info("[MediationAdHelper] init");
        var options = new AdOptions(APP_KEY, DeviceHelper.Instance.GetUDID())
        {
            HasUserConsent = true,
            IsAgeRestricted = false,
            DoNotSell = VeruzEvozManager.IsDoNotSell,
            CreativeDebugger = false,
            VerboseLogging = false,
        };
        _service.Initialize(options).Then(start =>
        {
            if (start.IsCompletedSuccessfully) OnSdkInitEvent();
            else Log.Info($"[MediationAdHelper] The ad service did not start: {start.Failure()}");
        });
    }

    public override void loadRewardVideo(string adUnitId)
    {
        if (inited) _service.Load(AdFormat.Rewarded, adUnitId);
        else adLoadList.Add(adUnitId);
    }

    public void loadCacheRewardVideo()
    {
        string[] waiting = [.. adLoadList];
        adLoadList.Clear();
        foreach (var adUnitId in waiting) loadRewardVideo(adUnitId);
    }

    public override bool isRewardVideoReady(string adUnitId) => _service.IsReady(AdFormat.Rewarded, adUnitId);

    public override bool showRewardVideo(string adUnitId, string placement)
    {
        if (!isRewardVideoReady(adUnitId)) return false;
        Show(new AdInfo(AdFormat.Rewarded, adUnitId, placement));
        return true;
    }

    public void LoadInterstitial() => _service.Load(AdFormat.Interstitial, interstitialAdUnit);

    public override bool isInterstitialReady(string adUnitId) => _service.IsReady(AdFormat.Interstitial, adUnitId);

    public override void showInterstitial(string adUnitId, string placement) =>
        Show(new AdInfo(AdFormat.Interstitial, adUnitId, placement));

    public override void showBanner()
    {
        _service.ShowBanner(bannerAdUnit);
        Log.Info("bannerHeight = " + _service.AdaptiveBannerHeight(App.Current.Host.ScreenSize.X));
    }

    public override void hideBanner() => _service.HideBanner(bannerAdUnit);

    public override void showDebugView()
    {
        if (inited) _service.ShowDebugger();
    }

    public override void onDestroy()
    {
        _service.Notified -= _listener;
        _manager = null;
    }

    private void Show(AdInfo ad)
    {
        var views = ViewsOf(ad.Format);

        // Only the newest caller waits for an answer; and a view never heard from is taken for lost, or a service that
        // never answered would hold up every later one.
        foreach (var unheard in views.Where(static view => !view.IsHeard)) unheard.Deadline?.Stop();
        views.RemoveAll(static view => !view.IsHeard);
        var view = new AdView(ad);
        view.Deadline = Timers.After(DisplayPatience, () => GiveUp(view));
        views.Add(view);
        _service.Show(ad.Format, ad.UnitId, ad.Placement);
    }

    private List<AdView> ViewsOf(AdFormat format) => _views.TryGetValue(format, out var views) ? views : _views[format] = [];

    private void GiveUp(AdView view)
    {
        view.IsGivenUp = true;
        Forward(new AdNotice(AdEvent.DisplayFailed, view.Ad, "The ad service did not answer."));
    }

    private void OnSdkInitEvent()
    {
        if (_manager is null) return;
        inited = true;
        _service.Notified += _listener = ThreadDispatcher.Bind<AdNotice>(OnNotice);
        loadRewardVideo(rewardAdAdUnit);
        LoadInterstitial();
        var extras = new Dictionary<string, string> { ["adaptive_banner"] = "false" };
        _service.CreateBanner(bannerAdUnit, new BannerOptions(Background: Vector4.Zero, extras));
        _manager.setAdHelperInit(true);
    }

    /// <summary>A caller that has heard of a failure has moved on: a view given up on may not pay, nor be counted, after all.</summary>
    private void OnNotice(AdNotice notice)
    {
        if (ViewOf(notice) is { IsGivenUp: true } view) Drop(view, notice);
        else Forward(notice);
    }

    /// <summary>The view that a notice tells of: the oldest of its format not yet ended. It ends with this notice if it says so.</summary>
    private AdView? ViewOf(AdNotice notice)
    {
        var isOfAView = notice.Event is AdEvent.Displayed or AdEvent.DisplayFailed or AdEvent.Clicked or AdEvent.Hidden
            or AdEvent.RewardReceived or AdEvent.RevenuePaid;
        if (!isOfAView || !_views.TryGetValue(notice.Ad.Format, out var views) || views.Count == 0) return null;

        var view = views[0];
        view.IsHeard = true;
        if (notice.Event is AdEvent.Displayed or AdEvent.DisplayFailed or AdEvent.Hidden) view.Deadline?.Stop();
        if (notice.Event is AdEvent.DisplayFailed or AdEvent.Hidden) views.RemoveAt(0);
        return view;
    }

    private void Drop(AdView view, AdNotice notice)
    {
        if (!view.IsDropLogged)
            Log.Error($"[MediationAdHelper] The {view.Ad.Format} ad came after it was reported failed; what it does is ignored");
        view.IsDropLogged = true;

        // Its unit is free again once it has gone.
        if (notice.Event != AdEvent.Hidden) return;
        if (view.Ad.Format == AdFormat.Rewarded) loadRewardVideo(view.Ad.UnitId);
        else LoadInterstitial();
    }

    private void Forward(AdNotice notice)
    {
        if (_manager is not { } manager) return;
        if (notice.Ad.Format == AdFormat.Rewarded) OnRewardedNotice(manager, notice);
        else if (notice.Ad.Format == AdFormat.Interstitial) OnInterstitialNotice(manager, notice);
        if (notice.Event == AdEvent.RevenuePaid) manager.onAdRevenuePaidEvent(notice.Ad.UnitId, notice.Ad);
    }

    private void OnRewardedNotice(AdManager manager, AdNotice notice)
    {
        var (id, placement) = (notice.Ad.UnitId, notice.Ad.Placement);
        Log.Info($"[MediationAdHelper] Rewarded {notice.Event} {id}");
        switch (notice.Event)
        {
            case AdEvent.Loaded:
                manager.onRewardVideoLoadSuccess(id, placement);
                break;
            case AdEvent.LoadFailed:
                manager.onRewardVideoLoadFail(id);
                break;
            case AdEvent.Displayed:
                manager.onRewardVideoShowSuccess(id, placement);
                break;
            case AdEvent.DisplayFailed:
                loadRewardVideo(id);
                manager.onRewardVideoShowFail(id, placement, notice.Error);
                break;
            case AdEvent.Clicked:
                manager.onRewardVideoClick(id, placement);
                break;
            case AdEvent.Hidden:
                loadRewardVideo(id);
                manager.onRewardVideoClose(id, AdManager.Closed, placement);
                break;
            case AdEvent.RewardReceived:
                manager.onRewardVideoClose(id, AdManager.Rewarded, placement);
                break;
        }
    }

    private void OnInterstitialNotice(AdManager manager, AdNotice notice)
    {
        var (id, placement) = (notice.Ad.UnitId, notice.Ad.Placement);
        switch (notice.Event)
        {
            case AdEvent.Displayed:
                manager.onInterstitialShowSuccess(id, placement);
                break;
            case AdEvent.DisplayFailed:
                LoadInterstitial();
                manager.onIntersShowFailed(id, placement);
                break;
            case AdEvent.Hidden:
                LoadInterstitial();
                manager.onIntersHidden(id, placement);
                break;
        }
    }
}
