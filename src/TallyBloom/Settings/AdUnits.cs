namespace TallyBloom.Settings;

/// <summary>The ad-unit ids of one platform.</summary>
public sealed record AdUnits(string Rewarded, string Interstitial, string Banner);
