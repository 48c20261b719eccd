namespace TallyBloom.Sdks.Consent;

/// <summary>Knows whether the player must be asked before ads are requested, and asks. Each task yields its error, or null.</summary>
public interface IConsentService
{
    ConsentStatus Status { get; }

    bool CanRequestAds { get; }

    bool IsFormAvailable { get; }

    Task<ConsentError?> UpdateInfo(ConsentRequest request);

    /// <summary>Completes when the form has been dismissed, or soon when none is required.</summary>
    Task<ConsentError?> ShowFormIfRequired();

    Task<ConsentError?> LoadForm();

    /// <summary>Lets the player change an earlier answer.</summary>
    Task<ConsentError?> ShowPrivacyOptionsForm();

    /// <summary>Forgets the player's answer.</summary>
    void Reset();
}
