namespace TallyBloom.Services.Analytics.Events;

/// <summary>The daily bonus is collected.</summary>
public sealed class DailyBonusClaimEvent : LogEvent
{
    public int days { get; set; }

    public string? position { get; set; }

    public string? rewards { get; set; }
}
