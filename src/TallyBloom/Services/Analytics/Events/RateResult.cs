namespace TallyBloom.Services.Analytics.Events;

/// <summary>How the player leaves the rate-us popup.</summary>
public sealed class RateResult : LogEvent
{
    public string? result { get; set; }

    public int stars { get; set; }
}
