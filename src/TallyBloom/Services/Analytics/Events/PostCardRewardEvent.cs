namespace TallyBloom.Services.Analytics.Events;

/// <summary>A post-card page is unlocked.</summary>
public sealed class PostCardRewardEvent : LogEvent
{
    public int activityId { get; set; }

    public int page { get; set; }

    public int rewardCount { get; set; }
}
