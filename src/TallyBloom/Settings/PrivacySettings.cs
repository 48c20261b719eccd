namespace TallyBloom.Settings;

/// <summary>The two region look-up services, and the hashed ids of the devices on which consent is tried out.</summary>
public sealed record PrivacySettings(
    string RegionLookupHost,
    string RegionLookupToken,
    string GeolocationHost,
    IReadOnlyList<string> ConsentTestDevices);
