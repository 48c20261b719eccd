namespace TallyBloom.Harness.Autoplay;

/// <summary>One play of a level, to its win.</summary>
/// <param name="Fault">Why the play threw, hung or could not be finished; null when it was won.</param>
internal readonly record struct PlayOutcome(int Moves, int Revives, string? Fault = null);
