using TallyBloom.Content.Downloads;

namespace TallyBloom.LiveOps.Events;

/// <summary>Lets the packaged events take turns, in two-week windows that follow from the date alone.</summary>
public sealed class EventSchedule(IReadOnlyList<JsonNode?> events)
{
    public static readonly TimeSpan WindowLength = TimeSpan.FromDays(14);

    /// <summary>A Monday. Windows are numbered from it, and a window's number is its event's id.</summary>
    private static readonly DateTimeOffset FirstWindow = new(1970, 1, 5, 0, 0, 0, TimeSpan.Zero);

    public static EventSchedule Load(string packageFolder)
    {
        var catalogue = Path.Join(packageFolder, PackagedContent.CatalogueFile);
        return new EventSchedule(File.Exists(catalogue) ? [.. LenientJson.Parse(File.ReadAllText(catalogue)).Children()] : []);
    }

    /// <summary>The event config for the window that holds this moment and those that follow it.</summary>
    public JsonObject ConfigFrom(DateTimeOffset moment, int windows)
    {
        var first = (int)Math.Max(0, (moment - FirstWindow).Ticks / WindowLength.Ticks);
        return new JsonObject { ["postCard"] = Enumerable.Range(first, events.Count > 0 ? windows : 0).ToJsonArray(Entry) };
    }

    private JsonObject Entry(int window)
    {
        var source = events[window % events.Count];
        var start = FirstWindow.AddTicks(WindowLength.Ticks * window);
        return new JsonObject
        {
            ["eventName"] = source.Text("eventName"),
            ["id"] = window,
            ["eventType"] = 1,
            ["startTime"] = start.ToUnixTimeMilliseconds(),
            ["endTime"] = (start + WindowLength).ToUnixTimeMilliseconds() - 1,
            ["appVersion"] = Config.AppVersion,
            ["postCards"] = source.Member("postCards")?.DeepClone(),
        };
    }
}
