using TallyBloom.Content.Downloads;
using TallyBloom.Flow.Root;
using TallyBloom.LiveOps.PostCard;
using static System.FormattableString;

namespace TallyBloom.LiveOps.Events;

/// <summary>One post-card event: what the config says of it, its time window and its downloaded screens.</summary>
public partial class ActivityBase
{
    private const string activityResPath = "Activity";

    private string _activityName = "";
    private long _startTime;
    private long _endTime;
    private int _activityId;
    private int _activityType;
    private int _appVersion;
    private string _uiPrefabPath = "";
    private string _unlockPrefabPath = "";
    private string _completePrefabPath = "";
    private string _desPrefabPath = "";
    private string _startPrefabPath = "";
    private string _endPrefabPath = "";

    private static bool IsUnlocked => ProfileManager.Instance.getCurLevel() >= ActivityManager.Instance.unlockLevel;

    /// <summary>Whether this build has what the event needs.</summary>
    private bool IsSupported => _appVersion <= Config.AppVersion;

    private bool IsInWindow => TimeUtil.getTimeStamp() is var now && _startTime <= now && now <= _endTime;

    private bool IsUnfinished => _activityData is not null && isResExist() && !isFinishAllPage();

    public static ActivityBase createActivity(JsonNode? entry)
    {
        var activity = new ActivityBase();
        activity.initFromJson(entry);
        return activity;
    }

    public void initFromJson(JsonNode? entry)
    {
        _activityName = entry.Text("eventName", "");
        (_activityId, _activityType, _appVersion) = (entry.Int("id"), entry.Int("eventType"), entry.Int("appVersion"));
        (_startTime, _endTime) = (entry.Long("startTime"), entry.Long("endTime"));
        _postCards = entry.Member("postCards") as JsonArray ?? [];

        var folder = activityResPath + "/" + _activityName;
        _uiPrefabPath = folder + "/PostCardMain";
        _unlockPrefabPath = folder + "/PostCardUnlock";
        _completePrefabPath = folder + "/PostCardComplete";
        _desPrefabPath = folder + "/PostCardDes";
        _startPrefabPath = folder + "/PostCardStart";
        _endPrefabPath = folder + "/PostCardEnd";
        initActivityData();
    }

    public string getActivityName() => _activityName;

    public int getActivityId() => _activityId;

    public string getActivityShowName() => TableManager.getActivityNameByKey(_activityName);

    /// <summary>The preference key of one cell, and the stem of the keys of its boards and progress.</summary>
    public string CellKey(int page, int cellIndex) => Invariant($"{_activityName}_{_activityId}_{page}_{cellIndex}");

    public string getUIPrefabPath() => _uiPrefabPath;

    public string getUnlockPrefabPath() => _unlockPrefabPath;

    public string getCompletePrefabPath() => _completePrefabPath;

    public string getDesPrefabPath() => _desPrefabPath;

    public string getStartPrefabPath() => _startPrefabPath;

    public string getEndPrefabPath() => _endPrefabPath;

    /// <summary>The bundle's path, both in the download cache and in the manifest.</summary>
    public virtual string getResPath() => ResManager.ActivityBundle(_activityName);

    public virtual string getDownloadGroup() => CommonDownloader.activityGroup;

    public bool isResExist() => ResManager.Instance.IsDownloadResExist(getResPath());

    public Sprite? getSpriteByName(string name) => AtlasLoader.Instance.getActivityAtlas(_activityName)?.GetSprite(name);

    /// <summary>Milliseconds until the end; zero or less after it.</summary>
    public long getLeftTime() => _endTime < 0 ? 1 : _endTime - TimeUtil.getTimeStamp();

    public virtual string getLeftTimeInStr() => getLeftTime() is > 0 and var left
        ? TimeUtil.getLetterTime(left / 1000, showHour: true)
        : "Finished";

    public virtual bool isOpen() => IsSupported && IsInWindow && IsUnlocked && IsUnfinished;

    /// <summary>Whether time ran out before every page was finished.</summary>
    public bool isActivityEnd() => IsSupported && !IsInWindow && IsUnfinished;

    public bool needDownload() => IsSupported && IsInWindow;

    /// <summary>Whether the event is over, and the player, who was told it had begun, has not been told so.</summary>
    public bool owesEndView() => isActivityEnd() && _activityData is { popOnStart: 1, popOnEnd: 0 };

    public virtual void openActivityMain(GameController controller) => PostCardMainController.createAndPopup(controller, this);

    public void openStartView(GameController controller) => PostCardStartController.createAndPopup(controller, this);

    public void openEndView() => PostCardEndController.createAndPopup(this);
}
