using TallyBloom.Sdks.Ads;
using TallyBloom.Services.Consent;

namespace TallyBloom.Services.Ads;

/// <summary>Adapts the ad-mediation service. It holds no policy: it reloads what has been shown and forwards the rest.</summary>
public sealed class MediationAdHelper : AdHelper
{
    /// <summary>Screens wait for an ad's outcome, so one that has not come up by then counts as failed.</summary>
    private const float DisplayPatience = 5;

    /// <summary>
    /// How long a view given up on keeps the next one of its format waiting while the service says nothing of it at all;
    /// after that it is taken for lost, so that a service that dropped it holds up no later view for good.
    /// </summary>
    private const float LostAfter = 30;

    private readonly IAdService _service = Game.Services.Ads;

    /// <summary>Rewarded units asked for before the service was ready.</summary>
    private readonly List<string> adLoadList = [];

    /// <summary>
    /// For each full-screen format, the view that the service has not ended yet. There is at most one, because the service's
    /// notices do not say which view they are of: a view asked for while another was on its way would take its notices.
    /// </summary>
    private readonly Dictionary<AdFormat, AdView> _views = [];

    /// <summary>
    /// For each format, the last view taken for lost. What the service says later of no view on its way is put down to it,
    /// and dropped.
    /// </summary>
    private readonly Dictionary<AdFormat, AdView> _lost = [];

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

    public override bool isRewardVideoReady(string adUnitId) => IsFree(AdFormat.Rewarded) && _service.IsReady(AdFormat.Rewarded, adUnitId);

    public override bool showRewardVideo(string adUnitId, string placement)
    {
        if (!isRewardVideoReady(adUnitId)) return false;
        Show(new AdInfo(AdFormat.Rewarded, adUnitId, placement));
        return true;
    }

    public void LoadInterstitial() => _service.Load(AdFormat.Interstitial, interstitialAdUnit);

    public override bool isInterstitialReady(string adUnitId) =>
        IsFree(AdFormat.Interstitial) && _service.IsReady(AdFormat.Interstitial, adUnitId);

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
        if (!IsFree(ad.Format))
        {
            Forward(new AdNotice(AdEvent.DisplayFailed, ad, "Another ad of its kind is still on its way."));
            return;
        }

        var view = _views[ad.Format] = new AdView(ad);
        view.Deadline = Timers.After(DisplayPatience, () => GiveUp(view));
        _service.Show(ad.Format, ad.UnitId, ad.Placement);
    }

    private bool IsFree(AdFormat format) => !_views.ContainsKey(format);

    private void GiveUp(AdView view)
    {
        view.IsGivenUp = true;
        view.Deadline = Timers.After(LostAfter, () => Forget(view));
        Forward(new AdNotice(AdEvent.DisplayFailed, view.Ad, "The ad service did not answer."));
    }

    private void Forget(AdView view)
    {
        if (_views.GetValueOrDefault(view.Ad.Format) != view || view.IsHeard) return;
        _views.Remove(view.Ad.Format);
        _lost[view.Ad.Format] = view;
        Log.Info($"[MediationAdHelper] The {view.Ad.Format} ad was never heard of; the next one may be shown");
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

    /// <summary>
    /// A caller that has heard of a failure has moved on: a view given up on may not pay, nor be counted, after all. Nor may
    /// a notice of no view that is on its way reach the caller of one that has ended.
    /// </summary>
    private void OnNotice(AdNotice notice)
    {
        if (!IsOfAView(notice))
        {
            Forward(notice);
            return;
        }

        var view = ViewOf(notice);
        if (view is { IsGivenUp: false }) Forward(notice);
        else Drop(view ?? LostView(notice.Ad), notice);
    }

    private static bool IsOfAView(AdNotice notice) =>
        notice.Ad.Format is AdFormat.Rewarded or AdFormat.Interstitial
        && notice.Event is AdEvent.Displayed or AdEvent.DisplayFailed or AdEvent.Clicked or AdEvent.Hidden
            or AdEvent.RewardReceived or AdEvent.RevenuePaid;

    /// <summary>The view on its way in the notice's format, if any. It ends with this notice if it says so.</summary>
    private AdView? ViewOf(AdNotice notice)
    {
        if (!_views.TryGetValue(notice.Ad.Format, out var view)) return null;

        view.IsHeard = true;
        if (notice.Event is AdEvent.Displayed or AdEvent.DisplayFailed or AdEvent.Hidden) view.Deadline?.Stop();
        if (notice.Event is AdEvent.DisplayFailed or AdEvent.Hidden) _views.Remove(notice.Ad.Format);
        return view;
    }

    /// <summary>The view taken for lost last, to which a notice of no view on its way is put down.</summary>
    private AdView LostView(AdInfo ad) => _lost.TryGetValue(ad.Format, out var view) ? view : _lost[ad.Format] = new AdView(ad);

    private void Drop(AdView view, AdNotice notice)
    {
        if (!view.IsDropLogged)
            Log.Error($"[MediationAdHelper] The {view.Ad.Format} ad came after it was reported failed; what it does is ignored");
        view.IsDropLogged = true;

        // Its unit is free again once it has gone.
        if (notice.Event != AdEvent.Hidden) return;
        if (notice.Ad.Format == AdFormat.Rewarded) loadRewardVideo(notice.Ad.UnitId);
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
