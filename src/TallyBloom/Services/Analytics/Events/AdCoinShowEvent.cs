namespace TallyBloom.Services.Analytics.Events;

/// <summary>The free-coins offer opens.</summary>
public sealed class AdCoinShowEvent : LogEvent
{
    public string? position { get; set; }
}
