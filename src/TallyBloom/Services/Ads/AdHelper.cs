/*
 * Gives each request to an ad network a default that does nothing, so an adapter that overrides
 * nothing is never ready and shows nothing. AdManager sets the ad units before it calls init, and
 * asks whether a full-screen ad is ready before it requests one.
 */
namespace TallyBloom.Services.Ads;

/// <summary>What the ad policy asks of an ad network. An adapter overrides what its network can do.</summary>
public abstract class AdHelper
{
    public virtual void setAdunit(string rewardAd, string interstitialAd, string bannerAd, string MRECAd) { }

    public virtual void init(AdManager manager) { }

    public virtual void loadRewardVideo(string adUnitId) { }

    /// <summary>
    /// False here stops AdManager before it gets to showRewardVideo, whose result it does not read.
    /// </summary>
    public virtual bool isRewardVideoReady(string adUnitId) => false;

    public virtual bool showRewardVideo(string adUnitId, string placement) => true;

    public virtual bool isInterstitialReady(string adUnitId) => false;

    public virtual void showInterstitial(string adUnitId, string placement) { }

    public virtual void showBanner() { }

    public virtual void hideBanner() { }

    public virtual void showMREC() { }

    public virtual void hideMREC() { }

    public virtual void pauseChanged(bool pause) { }

    public virtual void showDebugView() { }

    public virtual void onDestroy() { }
}
