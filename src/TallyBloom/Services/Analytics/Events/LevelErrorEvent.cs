namespace TallyBloom.Services.Analytics.Events;

/// <summary>A milestone level is reached faster than it can be played.</summary>
public sealed class LevelErrorEvent : LogEvent
{
    public int level { get; set; }

    /// <summary>Whole minutes since the profile was created.</summary>
    public int min { get; set; }
}
