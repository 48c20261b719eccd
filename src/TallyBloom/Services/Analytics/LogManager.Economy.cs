/*
 * Reports item changes, the shop and ads. Most methods copy their arguments into an event object
 * and pass it to sendToServer under a LogType name, so the object initialisers decide which
 * parameter an argument is reported as. logRewardVideoCount has no event object: it puts the count
 * into the event name and uses logCustomEvent.
 */
using TallyBloom.Services.Analytics.Events;

namespace TallyBloom.Services.Analytics;

public sealed partial class LogManager
{
    /// <summary>
    /// The highest count that still gets an event of its own.
    /// </summary>
    private const int CountedRewardVideos = 3;

    /// <param name="param">Up to two details, joined by "#".</param>
    public void logItemChange(string item_type, string? reason, int left_num, int change_num, string? param)
    {
        // Split cannot run on null, and it returns at least one element, so details[0] exists.
        // "a#b#c" gives param1 "a" and param2 "b", and "c" is dropped. Without a "#", param2 is
        // null and is left out of the event.
        var details = (param ?? "").Split('#');
        sendToServer(LogType.ITEM_CHANGE, new ItemChangeEvent
        {
            item_type = item_type,
            reason = reason,
            left_num = left_num,
            change_num = change_num,
            param1 = details[0],
            param2 = details.ElementAtOrDefault(1),
        });
    }

    public void logShopShow(string position) => sendToServer(LogType.SHOP_SHOW, new ShopShowEvent { position = position });

    public void logPropBuyInGame(string buy_type, string prop_name) =>
        sendToServer(LogType.PROP_BUY_IN_GAME, new PropBuyInGameEvent { buy_type = buy_type, prop_name = prop_name });

    public void logAdCoinShow(string position) =>
        sendToServer(LogType.REWARDED_VIDEO_SHOW, new AdCoinShowEvent { position = position });

    public void logAdCoinClaim(string position) =>
        sendToServer(LogType.REWARDED_VIDEO_CLAIMED, new AdCoinClaimEvent { position = position });

    public void logAdStart(string adsource_id, string network_type, string network_placement_id, string ad_slot_name) =>
        sendToServer(LogType.AD_START, new ADStart
        {
            adsource_id = adsource_id,
            network_type = network_type,
            network_placement_id = network_placement_id,
            ad_slot_name = ad_slot_name,
        });

    /// <summary>
    /// ADClose derives from ADStart, and parameters are read from the runtime type, so the four ad
    /// details go out in the same event as get_reward and error.
    /// </summary>
    public void logAdClose(
        string adsource_id, string network_type, string network_placement_id, string ad_slot_name,
        int get_reward, string error) =>
        sendToServer(LogType.AD_CLOSE, new ADClose
        {
            adsource_id = adsource_id,
            network_type = network_type,
            network_placement_id = network_placement_id,
            ad_slot_name = ad_slot_name,
            get_reward = get_reward,
            error = error,
        });

    /// <param name="count">The rewards earned in the profile's life. Only the first few are reported.</param>
    public void logRewardVideoCount(int count)
    {
        // A count of 3 sends rewarded_video_3 and a count of 4 sends nothing, which keeps the set
        // of event names small.
        if (count <= CountedRewardVideos) logCustomEvent($"rewarded_video_{count}");
    }

    public void logIntersAd(string placement) => sendToServer(LogType.AD_INTERS, new IntersAd { placement = placement });
}
