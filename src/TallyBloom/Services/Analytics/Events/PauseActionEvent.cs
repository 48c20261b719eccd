namespace TallyBloom.Services.Analytics.Events;

/// <summary>A button of the pause popup is tapped.</summary>
public sealed class PauseActionEvent : LogEvent
{
    public string? action_type { get; set; }
}
