namespace TallyBloom.Services.Analytics.Events;

/// <summary>A level is lost. Each of three slots gives a target's type, the count required and the count reached.</summary>
public sealed class LevelFail : LogEvent
{
    public int level_id { get; set; }

    public int revive_times { get; set; }

    public int fail_reason1 { get; set; }

    public int fail_reason_max1 { get; set; }

    public int fail_reason_result1 { get; set; }

    /// <summary>Reports are built on this spelling.</summary>
    public int fail_reson2 { get; set; }

    public int fail_reason_max2 { get; set; }

    public int fail_reason_result2 { get; set; }

    public int fail_reason3 { get; set; }

    public int fail_reason_max3 { get; set; }

    public int fail_reason_result3 { get; set; }

    public int merge_count { get; set; }

    public string? level_type_str { get; set; }

    /// <summary>The energy left.</summary>
    public int cur_life { get; set; }

    public int play_sec { get; set; }

    /// <summary>How often each booster was used, as JSON.</summary>
    public string? used_props { get; set; }
}
