namespace TallyBloom.Services.Analytics.Events;

/// <summary>The free coins are earned.</summary>
public sealed class AdCoinClaimEvent : LogEvent
{
    public string? position { get; set; }
}
