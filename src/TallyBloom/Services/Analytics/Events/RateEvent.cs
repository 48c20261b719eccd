namespace TallyBloom.Services.Analytics.Events;

/// <summary>The outcome of the in-app review.</summary>
public sealed class RateEvent : LogEvent
{
    public string? result { get; set; }
}
