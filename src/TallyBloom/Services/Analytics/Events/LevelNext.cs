namespace TallyBloom.Services.Analytics.Events;

/// <summary>Where the player goes from the level-complete popup.</summary>
public sealed class LevelNext : LogEvent
{
    public int level_id { get; set; }

    public string? result { get; set; }
}
