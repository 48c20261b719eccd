namespace TallyBloom.Harness.Services;

/// <summary>One call that the game made to a service.</summary>
public sealed record ServiceCall(string Method, IReadOnlyList<object?> Arguments);
