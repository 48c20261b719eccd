namespace TallyBloom.Services.Analytics.Events;

/// <summary>A booster is bought during a level.</summary>
public sealed class PropBuyInGameEvent : LogEvent
{
    public string? buy_type { get; set; }

    public string? prop_name { get; set; }
}
