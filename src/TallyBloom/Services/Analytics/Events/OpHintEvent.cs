namespace TallyBloom.Services.Analytics.Events;

/// <summary>An idle player is nudged.</summary>
public sealed class OpHintEvent : LogEvent
{
    public int second { get; set; }
}
