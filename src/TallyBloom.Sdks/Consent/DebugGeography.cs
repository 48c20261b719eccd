namespace TallyBloom.Sdks.Consent;

/// <summary>Where a test device pretends to be.</summary>
public enum DebugGeography
{
    Disabled = 0,
    Eea = 1,
    NotEea = 2,
}
