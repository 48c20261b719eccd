namespace TallyBloom.Services.Analytics.Events;

/// <summary>The first run's theme is decided.</summary>
public sealed class RemoteConfigInitEvent : LogEvent
{
    /// <summary>1 when the remote values came too late to decide it.</summary>
    public int timeout { get; set; }
}
