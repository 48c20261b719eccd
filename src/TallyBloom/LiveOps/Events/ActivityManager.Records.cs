using System.Globalization;

namespace TallyBloom.LiveOps.Events;

// What is kept apart from any event's record: the finished post cards, and how far each unfinished cell has got.
public sealed partial class ActivityManager
{
    private const string HistoryKey = "ActivityAchievement";
    private const string ProgressSuffix = "_progress";

    private JsonArray? _finishedPostCard;

    /// <summary>Oldest first: {"key": event name, "_" and page from 1; "time": "dd/MM/yyyy"}.</summary>
    public JsonArray getFinishPostCard() =>
        _finishedPostCard ??= LenientJson.Parse(LocalStorage.GetString(HistoryKey)) as JsonArray ?? [];

    public void saveFinishPostCard(string key)
    {
        var history = getFinishPostCard();
        var today = TimeUtil.getToday().ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);
        history.Add(new JsonObject { ["key"] = key, ["time"] = today });
        LocalStorage.SetString(HistoryKey, history.ToJsonString());
    }

    /// <param name="progress">In percent.</param>
    public void updatePostCardProgress(string cellKey, int progress) => LocalStorage.SetInt(cellKey + ProgressSuffix, progress);

    public int getPostCardProgress(string cellKey) => LocalStorage.GetInt(cellKey + ProgressSuffix);
}
