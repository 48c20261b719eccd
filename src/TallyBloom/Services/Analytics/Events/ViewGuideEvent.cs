namespace TallyBloom.Services.Analytics.Events;

/// <summary>The tutorial button is tapped.</summary>
public sealed class ViewGuideEvent : LogEvent
{
    public string? location { get; set; }
}
