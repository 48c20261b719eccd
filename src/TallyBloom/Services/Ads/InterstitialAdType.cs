/*
 * Tags an interstitial request inside AdManager, which does not branch on it.
 */
namespace TallyBloom.Services.Ads;

public enum InterstitialAdType
{
    InterstitialAd = 1,
}
