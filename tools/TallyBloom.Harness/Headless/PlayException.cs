namespace TallyBloom.Harness.Headless;

/// <summary>The headless game did not do what its player needed it to.</summary>
public sealed class PlayException(string message) : Exception(message);
