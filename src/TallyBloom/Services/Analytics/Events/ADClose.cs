namespace TallyBloom.Services.Analytics.Events;

/// <summary>A rewarded ad pays, closes or fails to appear.</summary>
public sealed class ADClose : ADStart
{
    public int get_reward { get; set; }

    public string? error { get; set; }
}
