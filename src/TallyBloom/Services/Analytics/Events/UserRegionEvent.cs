namespace TallyBloom.Services.Analytics.Events;

/// <summary>The answer of the region check.</summary>
public sealed class UserRegionEvent : LogEvent
{
    public string? country { get; set; }

    public string? region { get; set; }

    public string? ip { get; set; }
}
