namespace TallyBloom.Sdks.Consent;

/// <summary>Asks for consent to ads where the law requires it. Each task yields its error, or null.</summary>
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
