/*
 * Carries the start of a post-card level. newGame is an int, which toSdkParameters passes on; a
 * bool would be dropped.
 */
namespace TallyBloom.Services.Analytics.Events;

/// <summary>A post-card level starts.</summary>
public sealed class PostCardPlayEvent : LogEvent
{
    public int activityId { get; set; }

    public int page { get; set; }

    public int levelIndex { get; set; }

    public int difficult { get; set; }

    public int newGame { get; set; }
}
