namespace TallyBloom.Services.Analytics.Events;

/// <summary>A post-card event's main screen opens.</summary>
public sealed class PostCardEnterEvent : LogEvent
{
    public int activityId { get; set; }

    public string? activityName { get; set; }
}
