namespace TallyBloom.Settings;

/// <summary>The publisher's attribution account.</summary>
/// <param name="LevelTokens">The event token of each milestone level.</param>
public sealed record AttributionSettings(string AppToken, string InterstitialToken, IReadOnlyDictionary<int, string> LevelTokens);
