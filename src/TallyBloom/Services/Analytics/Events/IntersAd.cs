namespace TallyBloom.Services.Analytics.Events;

/// <summary>An interstitial is about to appear.</summary>
public sealed class IntersAd : LogEvent
{
    public string? placement { get; set; }
}
