namespace TallyBloom.Services.Analytics.Events;

/// <summary>A match, or a blow of the hammer or the bomb.</summary>
public sealed class NumberMerge : LogEvent
{
    public int level_id { get; set; }

    public int merge_step { get; set; }

    public int merge_type { get; set; }

    public int merge_interval { get; set; }

    /// <summary>The targets hit.</summary>
    public int item_collect { get; set; }
}
