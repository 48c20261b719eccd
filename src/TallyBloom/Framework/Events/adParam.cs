namespace TallyBloom.Framework.Events;

/// <summary>The kind of ad that an event is about.</summary>
public sealed record adParam(int adType) : IEventParam;
