namespace TallyBloom.Services.Analytics.Events;

/// <summary>A level starts.</summary>
public sealed class LevelEnter : LogEvent
{
    public int level_id { get; set; }

    public string? enter_from { get; set; }

    public string? level_type_str { get; set; }

    /// <summary>The boosters held, as JSON.</summary>
    public string? cur_props { get; set; }

    public int level_group { get; set; }
}
