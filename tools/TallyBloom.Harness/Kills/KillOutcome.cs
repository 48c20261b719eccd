namespace TallyBloom.Harness.Kills;

/// <summary>One run of the real game, from its start to its kill.</summary>
/// <param name="Level">The stored level afterwards.</param>
/// <param name="LostMove">The last move was logged but not stored.</param>
/// <param name="Fault">Null when the profile is whole.</param>
internal sealed record KillOutcome(int Level, int Moves, int LevelsWon, bool LostMove, string? Fault);
