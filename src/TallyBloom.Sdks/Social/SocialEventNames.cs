namespace TallyBloom.Sdks.Social;

/// <summary>The names to which the network gives a meaning of its own.</summary>
public sealed record SocialEventNames(string Prefix, string LevelAchieved, string LevelParameter);
