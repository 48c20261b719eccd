namespace TallyBloom.Services.Analytics.Events;

/// <summary>A booster is suggested.</summary>
public sealed class PropHintEvent : LogEvent
{
    public string? propName { get; set; }
}
