/*
 * Holds the result of a won level, as filled in by logLevelComplete. A null dailyKey or used_props
 * is left out when sent, but numbers always go, so dailyLevel is reported for ordinary levels too.
 */
namespace TallyBloom.Services.Analytics.Events;

/// <summary>A level is won.</summary>
public sealed class LevelComplete : LogEvent
{
    public int level_id { get; set; }

    public int revive_times { get; set; }

    public int merge_count { get; set; }

    public int level_type { get; set; }

    public string? level_type_str { get; set; }

    public string? dailyKey { get; set; }

    public int dailyLevel { get; set; }

    /// <summary>The rows removed.</summary>
    public int total_rows { get; set; }

    public int play_sec { get; set; }

    public string? used_props { get; set; }

    public int level_group { get; set; }
}
