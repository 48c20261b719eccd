namespace TallyBloom.Settings;

/// <summary>The publisher's ad account.</summary>
/// <param name="PlatformName">The mediation platform, as revenue reports name it.</param>
public sealed record AdSettings(string SdkKey, string PlatformName, AdUnits Android, AdUnits Ios);
