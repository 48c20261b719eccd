namespace TallyBloom.Services.Analytics.Events;

/// <summary>Coins, boosters or energy are gained or spent.</summary>
public sealed class ItemChangeEvent : LogEvent
{
    public string? item_type { get; set; }

    public string? reason { get; set; }

    /// <summary>The amount after the change.</summary>
    public int left_num { get; set; }

    public int change_num { get; set; }

    public string? param1 { get; set; }

    public string? param2 { get; set; }
}
