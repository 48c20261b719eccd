namespace TallyBloom.Services.Analytics.Events;

/// <summary>The daily bonus popup opens.</summary>
public sealed class DailyBonusShowEvent : LogEvent
{
    public int days { get; set; }

    public string? position { get; set; }
}
