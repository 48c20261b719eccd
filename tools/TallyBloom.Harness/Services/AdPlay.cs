using TallyBloom.Sdks.Ads;
using TallyBloom.Services.Ads;

namespace TallyBloom.Harness.Services;

/// <summary>What a player does with a house ad, by real taps.</summary>
public static class AdPlay
{
    public static bool IsAdShowing(this HeadlessApp game) => game.Shown<HouseAd>() is not null;

    /// <summary>The ads start a few frames after the game does.</summary>
    public static void WaitForAds(this HeadlessApp game) => game.RunUntil(() => AdManager.Instance.isRVReady(RewardAdType.Hint));

    /// <summary>Waits for a rewarded ad, sits through it and collects the reward.</summary>
    public static void WatchAd(this HeadlessApp game) => Leave(game, "collect");

    /// <summary>Waits for an ad and closes it at once, which forfeits any reward.</summary>
    public static void CloseAd(this HeadlessApp game) => Leave(game, "close");

    private static void Leave(HeadlessApp game, string button)
    {
        game.Tap<HouseAd>(button);
        game.WaitUntilGone<HouseAd>();

        // By then the next ad has loaded, and a service on another thread has been heard.
        game.Step();
        game.Step();
    }
}
