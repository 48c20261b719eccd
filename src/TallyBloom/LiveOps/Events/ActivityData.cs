/*
 * Holds one event's record in memory and converts it to and from JSON. ActivityBase fills it
 * through parse or creates it fresh, and writes toJson back to local storage after each change.
 * The names in both methods must match, or a value is lost at the next load.
 */
using System.Globalization;

namespace TallyBloom.LiveOps.Events;

/// <summary>The player's saved progress in one event. A flag is 1 once its popup has been shown.</summary>
public sealed class ActivityData
{
    public int activityId { get; set; }

    public int activityType { get; set; }

    public long startTime { get; set; }

    public long endTime { get; set; }

    public int popOnStart { get; set; }

    public int popOnEnd { get; set; }

    public int popInfo { get; set; }

    /// <summary>The cells won on each page, in the order they were won.</summary>
    public Dictionary<int, List<int>> finishedLevelMap { get; } = [];

    public void parse(JsonNode? json)
    {
        (activityId, activityType) = (json.Int("activityId"), json.Int("activityType"));
        (startTime, endTime) = (json.Long("startTime"), json.Long("endTime"));
        (popOnStart, popOnEnd, popInfo) = (json.Int("popOnStart"), json.Int("popOnEnd"), json.Int("popInfo"));

        // Parsing replaces the pages already held instead of merging with them.
        finishedLevelMap.Clear();
        // A name that is not an integer is skipped, and the other pages still load.
        foreach (var (name, cells) in json.Member("finishedLevelMap").Members())
            if (int.TryParse(name, CultureInfo.InvariantCulture, out var page)) finishedLevelMap[page] = [.. cells.AsInts()];
    }

    public JsonObject toJson()
    {
        var pages = new JsonObject();
        foreach (var (page, cells) in finishedLevelMap) pages[page.ToString(CultureInfo.InvariantCulture)] = cells.ToJsonArray();

        return new JsonObject
        {
            ["activityId"] = activityId,
            ["activityType"] = activityType,
            ["startTime"] = startTime,
            ["endTime"] = endTime,
            ["popOnStart"] = popOnStart,
            ["popOnEnd"] = popOnEnd,
            ["popInfo"] = popInfo,
            ["finishedLevelMap"] = pages,
        };
    }

    /// <summary>
    /// Null means nothing has been won on the page; otherwise this is the live list, not a copy.
    /// </summary>
    public List<int>? getFinishLevelMapByPage(int page) => finishedLevelMap.GetValueOrDefault(page);

    public void completeLevel(int page, int cellIndex)
    {
        // An existing list is kept. ActivityBase takes its length as the number of cells won, so
        // add a cell only once.
        finishedLevelMap.TryAdd(page, []);
        finishedLevelMap[page].Add(cellIndex);
    }
}
