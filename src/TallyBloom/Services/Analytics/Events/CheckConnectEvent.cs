namespace TallyBloom.Services.Analytics.Events;

/// <summary>A level is refused because the device is offline.</summary>
public sealed class CheckConnectEvent : LogEvent
{
    public string? enter_from { get; set; }
}
