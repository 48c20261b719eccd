namespace TallyBloom.Services.Analytics.Events;

/// <summary>The player takes the revive offer.</summary>
public sealed class LevelRevive : LogEvent
{
    public int level_id { get; set; }

    /// <summary>The revives so far.</summary>
    public int revive_time { get; set; }

    public string? revive_way { get; set; }

    public string? level_type_str { get; set; }
}
