/*
 * Carries a post-card win. Its first four parameters have the same names as in PostCardPlayEvent,
 * so the two can be compared.
 */
namespace TallyBloom.Services.Analytics.Events;

/// <summary>A post-card level is won.</summary>
public sealed class PostCardWinEvent : LogEvent
{
    public int activityId { get; set; }

    public int page { get; set; }

    public int levelIndex { get; set; }

    public int difficult { get; set; }

    public int time { get; set; }
}
