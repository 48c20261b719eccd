/*
 * Says what happened to the ad that an AdNotice carries.
 */
namespace TallyBloom.Sdks.Ads;

public enum AdEvent
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Clicked,
    Hidden,
    RewardReceived,
    RevenuePaid,
    Expanded,
    Collapsed,
}
