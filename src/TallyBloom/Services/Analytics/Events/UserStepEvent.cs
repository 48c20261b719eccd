namespace TallyBloom.Services.Analytics.Events;

/// <summary>A step of the funnel through the tutorial and the first levels.</summary>
public sealed class UserStepEvent : LogEvent
{
    public int stepid { get; set; }

    public string? step { get; set; }
}
