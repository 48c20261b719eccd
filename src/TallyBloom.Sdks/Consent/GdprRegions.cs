namespace TallyBloom.Sdks.Consent;

/// <summary>The member states of the European Union, and the United Kingdom.</summary>
public static class GdprRegions
{
    private static readonly string[] Countries =
    [
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE",
        "IT", "LV", "LT", "LU", "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE", "GB",
    ];

    /// <param name="country">An ISO code in upper case.</param>
    public static bool Contains(string country) => Countries.Contains(country);
}
