/*
 * Keys the ad slots; its order also indexes AdDebugView's rows.
 */
namespace TallyBloom.Sdks.Ads;

public enum AdFormat
{
    Rewarded,
    Interstitial,
    Banner,
}
