namespace TallyBloom.Framework.Events;

/// <summary>A text and a number, for events that need no record of their own.</summary>
public sealed record CommonEventParam(string strParam = "", int intParam = 0) : IEventParam;
