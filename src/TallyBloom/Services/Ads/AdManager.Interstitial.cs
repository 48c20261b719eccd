using TallyBloom.Services.Attribution;

namespace TallyBloom.Services.Ads;

public sealed partial class AdManager
{
    private const float SpinnerSeconds = 0.8f;
    private const float ResumeDelaySeconds = 1;

    /// <summary>Set from the request of an interstitial until it has closed or failed.</summary>
    private Action? _intersCallback;

    /// <summary>When the last ad ended, in UTC milliseconds.</summary>
    private long lastShowInterstitialTime;
    private bool _intersForbidFlag;

    /// <summary>Interstitials show only above this level.</summary>
    public int intersStartLevel { get; set; } = 10;

    /// <summary>Milliseconds that must pass between an ad and the next interstitial.</summary>
    public int InterstitialInterval { get; set; } = 150_000;

    /// <summary>From this level on <see cref="InterstitialMasterInterval"/> applies instead.</summary>
    public int InterstitialMasterStartLevel { get; set; } = 999_999;

    public int InterstitialMasterInterval { get; set; } = 15_000;

    public bool InterstitialAdFromBackground { get; set; }

    /// <summary>Developer switch: the interval is not applied.</summary>
    public bool debugInterstitial { get; set; }

    public void setInterForbid(bool flag) => _intersForbidFlag = flag;

    public bool getInterForbid() => _intersForbidFlag;

    /// <summary>Shows an interstitial if one is due. The callback runs exactly once: when the ad is over, or at once.</summary>
    public void checkShowInterstitial(Action? callback, string placement, bool ignoreInterval = false)
    {
        callback ??= () => { };
        if (IsInterstitialDue(ignoreInterval)) showInterstitial(InterstitialAdType.InterstitialAd, callback, placement);
        else callback();
    }

    public void showInterstitialFromBackGround()
    {
        if (_intersForbidFlag || !InterstitialAdFromBackground) return;
        Timers.After(ResumeDelaySeconds, () => checkShowInterstitial(null, "background"));
    }

    internal void onInterstitialShowSuccess(string adUnitId, string placement)
    {
        _adShowing = true;
        LoadingController.closeLoading();
    }

    internal void onIntersShowFailed(string adUnitId, string placement) => EndInterstitial();

    internal void onIntersHidden(string adUnitId, string placement) => EndInterstitial();

    private static bool Refuse(string reason)
    {
        Log.Info(reason);
        return false;
    }

    private bool IsInterstitialDue(bool ignoreInterval)
    {
        var level = ProfileManager.Instance.getCurLevel();
        if (level <= intersStartLevel) return false;
        if (_intersForbidFlag) return Refuse("[Inter Ad] inter forbid");

        // One that is still behind its spinner counts as showing.
        if (_adShowing || _intersCallback is not null) return Refuse("[Inter Ad] ad is showing");
        if (debugInterstitial || ignoreInterval) return true;

        var gap = level < InterstitialMasterStartLevel ? InterstitialInterval : InterstitialMasterInterval;
        return TimeUtil.getTimeStamp() - lastShowInterstitialTime >= gap || Refuse($"[Inter Ad] ad played within {gap / 1000}s");
    }

    private void showInterstitial(InterstitialAdType adType, Action callback, string placement)
    {
        Log.Info("[Inter Ad] showInterstitial ---- ");
        if (ReadyHelper is not { } helper || !helper.isInterstitialReady(interstitialAdUnit))
        {
            if (isInit) Log.Info("[Inter Ad] inter ad is not ready");
            callback();
            return;
        }

        _intersCallback = callback;
        LoadingController.createAndPopup();
        Timers.After(SpinnerSeconds, () =>
        {
            if (DeviceHelper.IsIos) LoadingController.closeLoading();
            helper.showInterstitial(interstitialAdUnit, placement);
        });
        LogManager.Instance.logIntersAd(placement);
        AttributionManager.Instance.logIntersAd();
    }

    private void EndInterstitial()
    {
        _adShowing = false;
        RestartInterval();
        LoadingController.closeLoading();

        // The callback may ask for the next interstitial, so this one is forgotten first.
        var callback = _intersCallback;
        _intersCallback = null;
        callback?.Invoke();
    }

    private void RestartInterval() => lastShowInterstitialTime = TimeUtil.getTimeStamp();
}
