using TallyBloom.Content.Downloads;
using TallyBloom.Flow.Root;

namespace TallyBloom.LiveOps.Events;

/// <summary>The registry of live events. An event stays, as it was first read, for the rest of the run.</summary>
public sealed partial class ActivityManager : Singleton<ActivityManager>
{
    private const string ConfigKey = "activityConfig";

    private readonly OrderedDictionary<int, ActivityBase> _activityMap = [];
    private JsonObject? _activityConfig;
    private GameController? _gameController;
    private Countdown? _downloadRetry;

    public ActivityManager() => EventManager.Instance.AddListener(EventManager.Keys.UpdatePostCardUnlock, onUnlockLevelChanged);

    /// <summary>The level from which events can be open.</summary>
    public int unlockLevel { get; private set; } = 36;

    public static new void Release()
    {
        if (InstanceExists)
            EventManager.Instance.RemoveListener(EventManager.Keys.UpdatePostCardUnlock, Instance.onUnlockLevelChanged);
        Singleton<ActivityManager>.Release();
    }

    public void setUnlockLevel(int level)
    {
        unlockLevel = level;
        EventManager.Instance.TriggerEvent(EventManager.Keys.UpdatePostCardUnlock);
    }

    /// <summary>Every event seen in this run by id, in the order they were registered.</summary>
    public IReadOnlyDictionary<int, ActivityBase> getActivityMap() => _activityMap;

    public ActivityBase? getOpenActivity() => _activityMap.Values.FirstOrDefault(activity => activity.isOpen());

    /// <summary>Restores the events of the last config that was fetched.</summary>
    public void initActivityFromLocal(GameController gameController)
    {
        _gameController = gameController;
        _activityConfig = EventConfig.Read(LocalStorage.GetString(ConfigKey));
        initActivity();
    }

    public void initActivityFromServer(string content)
    {
        if (EventConfig.Read(content) is not { } config)
        {
            Log.Error("[ActivityManager] The server's reply is not an event config and is ignored.");
            return;
        }

        LocalStorage.SetString(ConfigKey, content);
        var oldConfig = _activityConfig;
        _activityConfig = config;
        initActivity();
        removeExpireActivity(oldConfig, config);
    }

    public void downloadAllResource() => DownloadManager.Instance.downloadAll(OnDownloadEnd, _ => { }, fromLogin: true);

    /// <summary>Announces the open event, once. True when the popup was opened.</summary>
    public bool checkActivityPopStart(GameController gameController)
    {
        if (getOpenActivity() is not { } activity || activity.getActivityData()?.popOnStart == 1) return false;

        activity.finishShowStartView();
        activity.openStartView(gameController);
        Announce();
        return true;
    }

    /// <summary>Says, once, that the first event to have run out is over. True when the popup was opened.</summary>
    public bool checkActivityPopEnd()
    {
        var activity = _activityMap.Values.FirstOrDefault(candidate => candidate.isActivityEnd());
        if (activity is null || activity.getActivityData()?.popOnEnd == 1) return false;

        activity.finishShowEndView();
        activity.openEndView();
        return true;
    }

    /// <summary>Has the home screen look for an open event that lacks its icon.</summary>
    private static void Announce() => EventManager.Instance.TriggerEvent(EventManager.Keys.CreateNewActivity);

    private static void removeExpireActivity(JsonObject? oldConfig, JsonObject newConfig)
    {
        if (newConfig.Count == 0) return;
        foreach (var key in RecordKeys(oldConfig).Except(RecordKeys(newConfig))) LocalStorage.DeleteKey(key);

        static IEnumerable<string> RecordKeys(JsonObject? config) =>
            EventConfig.Entries(config).Select(entry => ActivityBase.RecordKey(entry.Text("eventName"), entry.Int("id")));
    }

    private void initActivity()
    {
        var known = _activityMap.Count;
        foreach (var entry in EventConfig.Entries(_activityConfig))
        {
            var id = entry.Int("id");
            if (_activityMap.ContainsKey(id)) continue;

            if (EventConfig.FaultOf(entry) is { } fault) Log.Error($"[ActivityManager] Event {id} is skipped: {fault}.");
            else _activityMap[id] = ActivityBase.createActivity(entry);
        }

        if (_activityMap.Count == known) return;
        Announce();
        downloadAllResource();
    }

    private void OnDownloadEnd(DownloadResult result, string error)
    {
        _downloadRetry?.Stop();
        if (result == DownloadResult.Succeed) Announce();
        // What ends a download early is nearly always its manifest, so the wait is the one that the manifest's failures ask.
        else _downloadRetry = Timers.After(RetryDelay.Next(ProjectVersion.RemotePath), downloadAllResource);
    }

    private void onUnlockLevelChanged()
    {
        if (getOpenActivity() is not { } activity) return;
        if (_gameController?.getHomeController().getShowActivity().Contains(activity.getActivityId()) == true) return;

        Announce();
        downloadAllResource();
    }
}
