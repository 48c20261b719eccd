namespace TallyBloom.Services.Analytics.Events;

/// <summary>A booster is used on the board.</summary>
public sealed class LevelProp : LogEvent
{
    public int level_id { get; set; }

    public int prop_id { get; set; }

    public string? level_type_str { get; set; }

    public string? prop_name { get; set; }
}
