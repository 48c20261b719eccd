using TallyBloom.Content.Downloads;
using TallyBloom.Flow.Root;

namespace TallyBloom.LiveOps.Events;

/// <summary>The registry of live events. An event stays, as it was first read, for the rest of the run.</summary>
public sealed partial class ActivityManager : Singleton<ActivityManager>
{
    private const string ConfigKey = "activityConfig";

    /// <summary>How often the registry looks for an event whose window has opened while the game runs.</summary>
    private const float WindowCheckSeconds = 1;

    private readonly OrderedDictionary<int, ActivityBase> _activityMap = [];

    /// <summary>The events that were inside their window when last looked at.</summary>
    private readonly HashSet<int> _inWindow = [];
    private JsonObject? _activityConfig;
    private GameController? _gameController;
    private HostTimer? _downloadRetry;
    private Countdown? _windowCheck;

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
        initActivity([.. UntoldEnds(), .. EventConfig.Entries(_activityConfig)]);
        _windowCheck ??= Timers.Every(WindowCheckSeconds, checkWindows);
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
        initActivity(EventConfig.Entries(config));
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

    /// <summary>
    /// Says, once for each, that an event the player was shown has run out, the first registered first. True when the
    /// popup was opened.
    /// </summary>
    public bool checkActivityPopEnd()
    {
        if (_activityMap.Values.FirstOrDefault(candidate => candidate.owesEndView()) is not { } activity) return false;

        activity.finishShowEndView();
        if (!IsListed(activity)) forgetTold(activity);
        activity.openEndView();
        return true;
    }

    /// <summary>
    /// Has the home screen look again, now that an event's screen has left it free: another event may have ended, or begun.
    /// </summary>
    public void onEventViewClosed() => Announce();

    /// <summary>Has the home screen look for an open event that lacks its icon.</summary>
    private static void Announce() => EventManager.Instance.TriggerEvent(EventManager.Keys.CreateNewActivity);

    /// <summary>An event whose end is still to be told keeps its record until it has been.</summary>
    private void removeExpireActivity(JsonObject? oldConfig, JsonObject newConfig)
    {
        if (newConfig.Count == 0) return;
        var listed = EventConfig.Entries(newConfig).Select(RecordKey).ToHashSet();
        foreach (var entry in EventConfig.Entries(oldConfig).Where(entry => !listed.Contains(RecordKey(entry))))
        {
            if (_activityMap.GetValueOrDefault(entry.Int("id")) is { } activity && RecordKey(activity) == RecordKey(entry)
                && activity.owesEndView())
            {
                keepUntold(entry);
            }
            else
            {
                LocalStorage.DeleteKey(RecordKey(entry));
            }
        }
    }

    private static string RecordKey(JsonNode? entry) => ActivityBase.RecordKey(entry.Text("eventName"), entry.Int("id"));

    private static string RecordKey(ActivityBase activity) =>
        ActivityBase.RecordKey(activity.getActivityName(), activity.getActivityId());

    private static int IdOf(ActivityBase activity) => activity.getActivityId();

    private bool IsListed(ActivityBase activity) =>
        EventConfig.Entries(_activityConfig).Any(entry => RecordKey(entry) == RecordKey(activity));

    private void initActivity(IEnumerable<JsonNode?> entries)
    {
        var known = _activityMap.Count;
        foreach (var entry in entries)
        {
            var id = entry.Int("id");
            if (_activityMap.ContainsKey(id)) continue;

            if (EventConfig.FaultOf(entry) is { } fault) Log.Error($"[ActivityManager] Event {id} is skipped: {fault}.");
            else _activityMap[id] = ActivityBase.createActivity(entry);
        }

        if (_activityMap.Count == known) return;
        _inWindow.UnionWith(_activityMap.Values.Where(activity => activity.needDownload()).Select(IdOf));
        Announce();
        downloadAllResource();
    }

    /// <summary>
    /// An event whose window opens while the game runs is taken up from the config already held: it gets its record
    /// now, and its bundle, after which the home screen shows it.
    /// </summary>
    private void checkWindows()
    {
        // Written out, as it runs every second of the run and must not allocate.
        var opened = false;
        foreach (var activity in _activityMap.Values)
        {
            if (!activity.needDownload())
            {
                _inWindow.Remove(activity.getActivityId());
            }
            else if (_inWindow.Add(activity.getActivityId()))
            {
                activity.initActivityData();
                opened = true;
            }
        }

        if (opened) downloadAllResource();
    }

    /// <summary>A download that ended in an error may still have brought some events their bundles.</summary>
    private void OnDownloadEnd(DownloadResult result, string error)
    {
        _downloadRetry?.Stop();
        Announce();
        if (result != DownloadResult.Succeed)
            _downloadRetry = HostTimer.After(DownloadManager.Instance.RetryAfter, downloadAllResource);
    }

    private void onUnlockLevelChanged()
    {
        if (getOpenActivity() is not { } activity) return;
        if (_gameController?.getHomeController().getShowActivity().Contains(activity.getActivityId()) == true) return;

        Announce();
        downloadAllResource();
    }
}
