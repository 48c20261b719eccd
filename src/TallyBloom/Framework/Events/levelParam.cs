namespace TallyBloom.Framework.Events;

/// <summary>The level that the developer panel jumped to.</summary>
public sealed record levelParam(int level) : IEventParam;
