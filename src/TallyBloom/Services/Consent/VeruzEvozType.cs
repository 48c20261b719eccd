namespace TallyBloom.Services.Consent;

/// <summary>Which privacy settings the player is offered.</summary>
public enum VeruzEvozType
{
    /// <summary>The consent service's privacy-options form.</summary>
    Default = 0,

    /// <summary>Our own do-not-sell screen.</summary>
    Custom = 1,
    None = 2,
}
