namespace TallyBloom.Sdks.Ads;

/// <summary>How the banner at the bottom centre of the screen is made.</summary>
/// <param name="Background">Red, green, blue and alpha of the strip behind it.</param>
/// <param name="Extras">Parameters that only the mediation platform understands.</param>
public sealed record BannerOptions(Vector4 Background, IReadOnlyDictionary<string, string> Extras);
