namespace TallyBloom.Services.Analytics.Events;

/// <summary>Remote configuration names a table group that has no table.</summary>
public sealed class LevelTestUnknownGroupEvent : LogEvent
{
    public string? unknownGroup { get; set; }

    public string? defaultGroup { get; set; }
}
