/*
 * Gates analytics behind a dependency check. Init runs the check, and only an available service
 * reaches Start, which publishes it in _app, describes the user, sends the waiting events and then
 * starts remote configuration. Until _app is set, trackEvent queues its events, while LogError and
 * setABTestGroup drop theirs.
 */
using System.Globalization;
using TallyBloom.Sdks.Analytics;
using TallyBloom.Services.Analytics.Events;

namespace TallyBloom.Services.Analytics;

/// <summary>The bridge to analytics, remote configuration and crash reports. It holds events back until they are ready.</summary>
public sealed partial class AnalyticsManager : Singleton<AnalyticsManager>
{
    private const string Edition = "release";

    private static readonly TimeSpan VisitTimeout = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Held in memory only. The parameters are read when the queue is sent, so changing a queued
    /// LogEvent changes what is reported.
    /// </summary>
    private readonly List<cacheEvent> cacheEventList = [];
    private DependencyStatus _dependencyStatus;

    /// <summary>The service, from the moment it is ready.</summary>
    private IAnalyticsService? _app;

    public bool sdkInitialized => _app is not null;

    private static ICrashReporter Crashes => Game.Services.Crashes;

    public void Init() => Game.Services.Analytics.CheckDependencies().Then(check =>
    {
        // Reading Result of a failed or cancelled check would throw, so both count as Unavailable.
        _dependencyStatus = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.Unavailable;
        if (_dependencyStatus == DependencyStatus.Available) Start(Game.Services.Analytics);
        else Log.Error($"[AnalyticsManager] Could not resolve the analytics dependencies: {_dependencyStatus}");
    });

    public void trackEvent(string eventName, LogEvent logEvent)
    {
        if (_app is null) cacheEventList.Add(new cacheEvent(eventName, logEvent));
        else _app.LogEvent(eventName, logEvent.toSdkParameters());
    }

    public void trackCacheEvent()
    {
        // Without this guard trackEvent would add to the list while the loop reads it, which
        // throws.
        if (!sdkInitialized) return;
        foreach (var waiting in cacheEventList) trackEvent(waiting.event_name, waiting.logEvent);
        cacheEventList.Clear();
    }

    public void LogError(string errorType, string errorMessage, string customKey)
    {
        if (_app is null) return;
        // errorType serves as the event name, the crash key and the exception message; customKey
        // is the value stored under that key.
        _app.LogEvent(errorType);
        Crashes.Log($"{errorType}:{errorMessage}");
        if (!string.IsNullOrEmpty(customKey)) Crashes.SetCustomKey(errorType, customKey);
        Crashes.RecordException(new InvalidOperationException(errorType));
    }

    /// <param name="groupVer">The test's number.</param>
    public void setABTestGroup(int groupVer, string group) => _app?.SetUserProperty($"g{groupVer}", group);

    private void Start(IAnalyticsService analytics)
    {
        // Set before trackCacheEvent runs, because that method and trackEvent both test it.
        _app = analytics;
        Log.Info("[AnalyticsManager] The analytics service is initialised.");
        Crashes.EnableCollection();
        analytics.EnableCollection(VisitTimeout);

        var profile = ProfileManager.Instance;
        analytics.SetUserProperty("uid", DeviceHelper.Instance.GetUDID());
        analytics.SetUserProperty("create_time", profile.getCreateTime());
        analytics.SetUserProperty("create_day", $"{profile.getCreateDay()}");
        // The invariant culture fixes the calendar. Under a Thai culture the year 2024 would be
        // written as 2567.
        analytics.SetUserProperty("create_date", ProfileAge.CreatedAt.ToString("yyyyMMdd", CultureInfo.InvariantCulture));
        analytics.SetUserProperty("res_ver", $"{Config.AppVersion}");
        analytics.SetUserProperty("edition", Edition);
        Crashes.SetCustomKey("edition", Edition);
        Crashes.SetUserId(Config.packageName);

        // Sent after the user properties are set, and before logUserState, so that older events go
        // first.
        trackCacheEvent();
        LogManager.Instance.logUserState();
        initRemoteConfig();
    }

    private sealed record cacheEvent(string event_name, LogEvent logEvent);
}
