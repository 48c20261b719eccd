/*
 * Pictures the house ads and the consent screens. Ad shots wait until ads are ready before they
 * ask for one, and consent shots set the region before launch, as it decides whether the form
 * opens. Each tip of the rewarded ad gets its own shot, reached by watching the ads before it.
 */
using TallyBloom.Flow.Home;
using TallyBloom.Harness.Services;
using TallyBloom.Sdks.Ads;
using TallyBloom.Sdks.Consent;
using TallyBloom.Services.Ads;
using TallyBloom.Services.Consent;

namespace TallyBloom.Harness.Shots;

/// <summary>The house ads and the privacy screens.</summary>
internal sealed class ServiceShots : IShotSet
{
    /// <summary>
    /// The first rewarded shot shows tip 1, so the range begins at 2: with four tips it gives 2, 3
    /// and 4. These shots settle one second longer than the ad has to be watched.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        new("ad-rewarded", ShowRewarded) { Settle = 2.2f },
        .. Enumerable.Range(2, PlayTips.Count - 1).Select(tip => new Shot($"ad-rewarded-tip-{tip}", game => ShowTip(game, tip))
        {
            Settle = HouseAd.WatchSeconds + 1,
        }),
        new("ad-interstitial", WithAds(ads => ads.checkShowInterstitial(null, "shots", ignoreInterval: true))) { Settle = 2 },
        new("ad-banner", ShowBanner) { Level = 8, Settle = 5 },
        new("ad-debug-view", WithAds(ads => ads.showAdDebugView())),
        new("consent-form", game => game.WaitFor<ConsentForm>())
        {
            Prepare = machine =>
            {
                // The region brings up the consent form, and the stored key is set too, unlike in
                // the shot of the privacy popup, where only the region is given.
                machine.Device.Region = "DE";
                machine.Prefs.SetInt(GDPRCheck.KEY_GDPR, 1);
            },
        },
        new("consent-privacy-popup", game => game.Tap<ConsentForm>("OnAllow"))
        {
            Prepare = machine => machine.Device.Region = "DE",
        },
        new("consent-do-not-sell", _ => VeruzEvozManager.OpenCustomGdpr()),
    ];

    /// <summary>
    /// Returns a stage rather than running one, so the ad manager is looked up only when a game is
    /// running and its ads are ready.
    /// </summary>
    private static Action<HeadlessGame> WithAds(Action<AdManager> show) => game =>
    {
        game.WaitForAds();
        show(AdManager.Instance);
    };

    private static void ShowRewarded(HeadlessGame game) => WithAds(ads => ads.showRewardVideo(RewardAdType.Hint, null))(game);

    private static void ShowBanner(HeadlessGame game)
    {
        // The banner belongs to the level, so Play is tapped once ads are ready and the stage
        // waits until the banner exists.
        game.WaitForAds();
        game.Tap<HomeController>("onClickPlay");
        game.WaitFor<HouseBanner>();
    }

    private static void ShowTip(HeadlessGame game, int tip)
    {
        // Each showing moves on to the next tip, so for tip 3 two ads are shown and closed and the
        // third stays open.
        for (var earlier = 1; earlier < tip; earlier++)
        {
            ShowRewarded(game);
            game.CloseAd();
        }

        ShowRewarded(game);
    }
}
