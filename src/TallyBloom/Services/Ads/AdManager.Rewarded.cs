/*
 * Runs rewarded ads from the request to the payout. showRewardVideo stores the caller's callback
 * and asks the adapter for the view; the adapter's notices then come back through the internal
 * on... methods, which update the shared showing flag, the music, the logs and the interstitial
 * interval before or after they call the callback. A failed load is retried through one countdown
 * for each ad unit.
 */
namespace TallyBloom.Services.Ads;

public sealed partial class AdManager
{
    /// <summary>The reward is earned. The same view also reports <see cref="Closed"/>, so pay on this code alone.</summary>
    public const int Rewarded = 1;
    public const int Closed = 0;
    public const int ShowFailed = -1;

    /// <summary>Seconds before a failed load is tried again.</summary>
    private const float interval = 10;

    private readonly Dictionary<string, Countdown> reloadAdDic = [];
    private Action<int>? _closeCallback;
    private string adFrom = "";

    /// <summary>Developer switch: no rewarded ad is ever ready.</summary>
    public bool adDebug { get; set; }

    /// <summary>
    /// The type does not affect the answer, since one ad unit serves all types. Before the ad
    /// service is ready the helper is null, which counts as not ready.
    /// </summary>
    public bool isRVReady(RewardAdType adType) => !adDebug && ReadyHelper?.isRewardVideoReady(rewardAdAdUnit) == true;

    /// <summary>Returns false, and never calls back, when no ad is ready.</summary>
    /// <param name="closeCB">Hears <see cref="Rewarded"/>, <see cref="Closed"/> or <see cref="ShowFailed"/>.</param>
    public bool showRewardVideo(RewardAdType adType, Action<int>? closeCB, string from = "")
    {
        if (!isRVReady(adType)) return false;
        // The callback stays set after it has run, because one view can report Rewarded and later
        // Closed.
        _closeCallback = closeCB;
        adFrom = from;
        ReadyHelper?.showRewardVideo(rewardAdAdUnit, adType.ToString());
        return true;
    }

    internal void onRewardVideoLoadSuccess(string adUnitId, string placement) { }

    internal void onRewardVideoClick(string adUnitId, string placement) { }

    internal void onRewardVideoLoadFail(string adUnitId) => checkReloadAd(adUnitId);

    internal void onRewardVideoShowSuccess(string adUnitId, string placement)
    {
        // Interstitials read this flag too, and are refused while it is set.
        _adShowing = true;
        AudioManager.Instance.pauseMusic();
        LogManager.Instance.logAdStart(adFrom, "", "", placement);
    }

    internal void onRewardVideoShowFail(string adUnitId, string placement, string message)
    {
        // The flag is cleared before the callback runs, so a callback that asks for an
        // interstitial is not refused because of this ad. The interval is not restarted, as it is
        // for an ad that closed or paid.
        EndRewardVideo();
        _closeCallback?.Invoke(ShowFailed);
        LogManager.Instance.logAdClose("", "null", "null", placement, Closed, message);
    }

    internal void onRewardVideoClose(string adUnitId, int rewardStatus, string placement)
    {
        EndRewardVideo();
        // A rewarded ad also puts off the next interstitial, by 150 seconds at the default
        // interval.
        RestartInterval();
        LogManager.Instance.logAdClose("", "", "", placement, rewardStatus, "null");
        if (rewardStatus != Rewarded)
        {
            _closeCallback?.Invoke(Closed);
            return;
        }

        EventManager.Instance.TriggerEvent(EventManager.Keys.LoadAdOver);
        _closeCallback?.Invoke(Rewarded);
        loadSingleVideo(adUnitId);
        ProfileManager.Instance.addRewardVideoCount();
        LogManager.Instance.logRewardVideoCount(ProfileManager.Instance.getRewardVideoCount());
    }

    private void EndRewardVideo()
    {
        _adShowing = false;
        adFrom = "";
        AudioManager.Instance.resumeMusic();
    }

    private void checkReloadAd(string adUnitId)
    {
        if (ReadyHelper is not { } helper || helper.isRewardVideoReady(adUnitId)) return;
        // A newer failure replaces the countdown of the same unit, so retries do not pile up:
        // failures at 0 s and 4 s lead to one load, at 14 s.
        reloadAdDic.GetValueOrDefault(adUnitId)?.Stop();
        reloadAdDic[adUnitId] = Timers.After(interval, () => loadSingleVideo(adUnitId));
    }

    private void loadSingleVideo(string adUnitId)
    {
        if (adUnitId.Length > 0) ReadyHelper?.loadRewardVideo(adUnitId);
    }
}
