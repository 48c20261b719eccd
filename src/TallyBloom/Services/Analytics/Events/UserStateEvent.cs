namespace TallyBloom.Services.Analytics.Events;

/// <summary>What the player holds at the start of a run.</summary>
public sealed class UserStateEvent : LogEvent
{
    public int level_id { get; set; }

    public int coin { get; set; }

    /// <summary>Hammers.</summary>
    public int item1 { get; set; }

    /// <summary>Swaps.</summary>
    public int item2 { get; set; }

    /// <summary>Undos.</summary>
    public int item3 { get; set; }

    /// <summary>Hints.</summary>
    public int item4 { get; set; }

    /// <summary>1 when online.</summary>
    public int net { get; set; }
}
