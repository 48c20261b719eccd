using TallyBloom.Sdks.Ads;
using TallyBloom.Sdks.Analytics;

namespace TallyBloom.Services.Ads;

/// <summary>The one way the game shows ads, and the policy for when it may.</summary>
public sealed partial class AdManager : Singleton<AdManager>
{
    private AdHelper? adHelper;
    private string rewardAdAdUnit = "";
    private string interstitialAdUnit = "";
    private string bannerAdUnit = "";

    /// <summary>A rewarded ad or an interstitial is on screen.</summary>
    private bool _adShowing;

    /// <summary>The ad service is ready. Until then every request is refused or skipped.</summary>
    public bool isInit { get; private set; }

    /// <summary>The board shows the banner from this level on.</summary>
    public int bannerStartLevel { get; set; } = 6;

    private static string iOSRewardAdAdUnit => Game.Settings.Ads.Ios.Rewarded;

    private static string iOSInterstitialAdUnit => Game.Settings.Ads.Ios.Interstitial;

    private static string iOSBannerAdUnit => Game.Settings.Ads.Ios.Banner;

    private static string AndroidRewardAdAdUnit => Game.Settings.Ads.Android.Rewarded;

    private static string AndroidInterstitialAdUnit => Game.Settings.Ads.Android.Interstitial;

    private static string AndroidBannerAdUnit => Game.Settings.Ads.Android.Banner;

    /// <summary>The adapter, once it may be used.</summary>
    private AdHelper? ReadyHelper => isInit ? adHelper : null;

    /// <summary>Starts the ads. It must wait for the player's consent.</summary>
    public void init()
    {
        if (adHelper is not null) return;

        (rewardAdAdUnit, interstitialAdUnit, bannerAdUnit) = DeviceHelper.IsIos
            ? (iOSRewardAdAdUnit, iOSInterstitialAdUnit, iOSBannerAdUnit)
            : (AndroidRewardAdAdUnit, AndroidInterstitialAdUnit, AndroidBannerAdUnit);
        adHelper = new MediationAdHelper();
        adHelper.setAdunit(rewardAdAdUnit, interstitialAdUnit, bannerAdUnit, "");
        adHelper.init(this);
        RestartInterval();
    }

    public void showBanner() => ReadyHelper?.showBanner();

    public void hideBanner() => ReadyHelper?.hideBanner();

    public void showAdDebugView() => ReadyHelper?.showDebugView();

    internal void setAdHelperInit(bool init) => isInit = init;

    /// <summary>Revenue goes straight to the analytics service, without the queue or the common parameters.</summary>
    internal void onAdRevenuePaidEvent(string adUnitId, AdInfo impression) => Game.Services.Analytics.LogEvent(
        "ad_impression",
        new EventParameter("ad_platform", Game.Settings.Ads.PlatformName),
        new EventParameter("ad_source", impression.NetworkName),
        new EventParameter("ad_unit_name", impression.UnitId),
        new EventParameter("ad_format", impression.Format.ToString()),
        new EventParameter("value", impression.Revenue),
        new EventParameter("currency", "USD"));
}
