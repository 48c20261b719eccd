/*
 * Turns what happens in the game into named analytics events. The typed methods fill an event
 * object and pass it to sendToServer, which stamps the player's level, coins and profile age on it
 * before AnalyticsManager takes it; logError goes to AnalyticsManager without that stamp.
 * checkRetentionEvent works out the profile's day, and logRetention then tells analytics, the
 * social service and the attribution service in turn.
 */
using TallyBloom.Services.Analytics.Events;
using TallyBloom.Services.Attribution;
using TallyBloom.Services.Social;

namespace TallyBloom.Services.Analytics;

/// <summary>The analytics facade: one method for each thing the game reports.</summary>
public sealed partial class LogManager : Singleton<LogManager>
{
    private const string RetentionDayKey = "RetentionDay";
    private const int LastRetentionDay = 7;

    private static ProfileManager Profile => ProfileManager.Instance;

    /// <summary>Adds the common parameters as they are now, however long the event then waits to go out.</summary>
    public void sendToServer(string eventName, LogEvent logEvent)
    {
        logEvent.curLevel = Profile.getCurLevel();
        logEvent.cur_coins = Profile.getMoney();
        // The cast drops the part-day: a profile 36 hours old reports 1, and one younger than 24
        // hours reports 0.
        logEvent.born_days = (int)(ProfileAge.Milliseconds / TimeUtil.MILLISECS_PER_DAY);
        AnalyticsManager.Instance.trackEvent(eventName, logEvent);
    }

    public void logCustomEvent(string event_name) => sendToServer(event_name, new LogEvent());

    public void logUserState() => sendToServer(LogType.USER_STATE, new UserStateEvent
    {
        level_id = Profile.getCurLevel(),
        coin = Profile.getMoney(),
        item1 = Profile.getItemCount(ItemType.Hammer),
        item2 = Profile.getItemCount(ItemType.Swap),
        item3 = Profile.getItemCount(ItemType.Undo),
        item4 = Profile.getItemCount(ItemType.Hint),
        net = NetworkUtil.isNetworkConnected() ? 1 : 0,
    });

    public void logUserStep(int stepId, string step) =>
        sendToServer(LogType.USER_STEP, new UserStepEvent { stepid = stepId, step = step });

    public void logUserRegion(string IP, string country, string region) =>
        sendToServer(LogType.USER_REGION, new UserRegionEvent { ip = IP, country = country, region = region });

    public void logRateResult(string result, int stars) =>
        sendToServer(LogType.RATE_RESULT, new RateResult { result = result, stars = stars });

    public void logRateEvent(string result) => sendToServer(LogType.RATE_EVENT, new RateEvent { result = result });

    public void logCheckConnect(string enter_from) =>
        sendToServer(LogType.CHECK_CONNECTION, new CheckConnectEvent { enter_from = enter_from });

    public void logRemoteConfigInit(bool timeout) =>
        sendToServer(LogType.REMOTE_CONFIG_INIT, new RemoteConfigInitEvent { timeout = timeout ? 1 : 0 });

    /// <summary>
    /// The group found is sent as it came; the fallback group is a number, turned into text for the
    /// event.
    /// </summary>
    public void logLevelTestUnknownGroup(string unknownGroup, int defaultGroup) => sendToServer(
        LogType.LEVEL_TEST_UNKNOWN_GROUP,
        new LevelTestUnknownGroupEvent { unknownGroup = unknownGroup, defaultGroup = $"{defaultGroup}" });

    /// <summary>Download errors are not reported: the downloader logs them itself.</summary>
    public void logDownloadError(string errorMessage, string url)
    {
    }

    public void logError(string errorType, string errorMessage, string customKey) =>
        AnalyticsManager.Instance.LogError(errorType, errorMessage, customKey);

    /// <summary>Reports a return on the profile's second, third or seventh day, each once.</summary>
    public void checkRetentionEvent()
    {
        var stored = LocalStorage.GetInt(RetentionDayKey);
        // The day of creation counts as day 1: created on day 100 and opened on day 101, the
        // profile is on day 2. This goes by calendar day, unlike born_days, which counts full days
        // elapsed.
        var day = TimeUtil.getDayByTs(TimeUtil.getTimeStamp()) - Profile.getCreateDay() + 1;
        // The stored number is the last day reported. A second start on day 3 finds 3 and stops,
        // days 4 to 6 match nothing, and a stored 7 ends the reports for good.
        if (stored >= LastRetentionDay || day == stored || day is not (2 or 3 or LastRetentionDay)) return;

        logRetention(day);
        LocalStorage.SetInt(RetentionDayKey, day);
    }

    /// <summary>
    /// Holds no check of its own: a direct call reports again, since the stored day is read and
    /// written in checkRetentionEvent.
    /// </summary>
    public void logRetention(int day)
    {
        logCustomEvent($"d{day}_retention");
        SocialManager.Instance.logRetentionEvent(day);
        AttributionManager.Instance.logRetentionEvent(day);
    }
}
