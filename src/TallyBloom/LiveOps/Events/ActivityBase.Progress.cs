using static System.FormattableString;

namespace TallyBloom.LiveOps.Events;

// The event's pages, and the saved record of what has been won on them.
public partial class ActivityBase
{
    private JsonArray _postCards = [];
    private ActivityData? _activityData;

    public EventWinnings Winnings => field ??= new EventWinnings(this);

    public int PageCount => _postCards.Count;

    /// <summary>The highest page that is unlocked.</summary>
    public int LastUnlockedPage => Enumerable.Range(0, PageCount).LastOrDefault(isPageUnlock);

    /// <summary>The preference key of an event's saved record.</summary>
    public static string RecordKey(string? eventName, int id) => Invariant($"{eventName}_{id}_data");

    /// <summary>Loads the record. An event gets one only when it is first seen inside its window.</summary>
    public void initActivityData()
    {
        if (_activityData is not null) return;
        if (LocalStorage.GetString(RecordKey(_activityName, _activityId)) is { Length: > 0 } saved)
        {
            _activityData = new ActivityData();
            _activityData.parse(LenientJson.Parse(saved));
        }
        else if (IsInWindow)
        {
            _activityData = new ActivityData
            {
                activityId = _activityId,
                activityType = _activityType,
                startTime = _startTime,
                endTime = _endTime,
            };
            saveToLocal();
        }
    }

    public void saveToLocal()
    {
        if (_activityData is null) return;
        LocalStorage.SetString(RecordKey(_activityName, _activityId), _activityData.toJson().ToJsonString());
    }

    public ActivityData? getActivityData() => _activityData;

    public JsonArray getPostCards() => _postCards;

    /// <summary>The difficulties of a page's cells, row by row.</summary>
    public int[][] GridOf(int page) => _postCards.At(page).Member("levelList").Map(JsonValues.AsInts);

    public int getTotalLevelByPage(int page) =>
        _postCards.At(page).Member("levelList") is JsonArray rows ? rows.Count * rows.Count : 0;

    public IReadOnlyList<int> getFinishLevelMapByPage(int page) => _activityData?.getFinishLevelMapByPage(page) ?? [];

    public int getFinishLevelByPage(int page) => getFinishLevelMapByPage(page).Count;

    public bool isPageFinish(int page) => getFinishLevelByPage(page) >= getTotalLevelByPage(page);

    public bool isPageUnlock(int page) => page == 0 || isPageFinish(page - 1);

    public bool isFinishAllPage() => Enumerable.Range(0, PageCount).All(isPageFinish);

    /// <summary>The coins that finishing the page pays.</summary>
    public int getUnlockItemCount(int page) => Math.Max(0, _postCards.At(page).Member("rewards").At(0).At(1).AsInt());

    public void finishLevel(int page, int cellIndex) => Update(record => record.completeLevel(page, cellIndex));

    public void finishShowStartView() => Update(record => record.popOnStart = 1);

    public void finishShowEndView() => Update(record => record.popOnEnd = 1);

    public void FinishShowInfoView() => Update(record => record.popInfo = 1);

    /// <summary>For developers: leaves only the last cell of each page to be won.</summary>
    public void debugFinishLevel() => Update(record =>
    {
        for (var page = 0; page < PageCount; page++)
            record.finishedLevelMap[page] = [.. Enumerable.Range(0, getTotalLevelByPage(page) - 1)];
    });

    private void Update(Action<ActivityData> change)
    {
        if (_activityData is null) return;
        change(_activityData);
        saveToLocal();
    }
}
