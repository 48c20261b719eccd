/*
 * Decides whether consent is needed, asks for it and derives the status from the stored answer.
 * UpdateInfo must have run first: until then the status is Unknown, no ads may be requested and no
 * form is available. ShowForm then stores the choice in the preferences, where later sessions find
 * it.
 */
using System.Security.Cryptography;
using System.Text;
using TallyBloom.Engine.Hosting;

namespace TallyBloom.Sdks.Consent;

/// <summary>Asks with a form of our own where the device's region is in the EEA or the UK, and keeps the answer.</summary>
internal sealed class LocalConsentService(Host host, IServiceScreens screens) : IConsentService
{
    public const string AnswerKey = "consent.adsAllowed";

    private static readonly string[] OtherEeaStates = ["IS", "LI", "NO"];

    /// <summary>
    /// Null until UpdateInfo has run, and again after Reset.
    /// </summary>
    private bool? _isRequired;
    private TaskCompletionSource<ConsentError?>? _openForm;

    public ConsentStatus Status => _isRequired switch
    {
        null => ConsentStatus.Unknown,
        false => ConsentStatus.NotRequired,
        true => host.Prefs.HasKey(AnswerKey) ? ConsentStatus.Obtained : ConsentStatus.Required,
    };

    /// <summary>
    /// A refusal is stored as 0, so the status is then Obtained although ads stay barred.
    /// </summary>
    public bool CanRequestAds => _isRequired is { } required && (!required || host.Prefs.GetInt(AnswerKey) == 1);

    public bool IsFormAvailable => _isRequired == true;

    public Task<ConsentError?> UpdateInfo(ConsentRequest request) => NextFrame.Answer<ConsentError?>(() =>
    {
        // The pretended geography counts only on a listed test device; otherwise the region
        // decides, and an unknown one needs no consent.
        _isRequired = request.Geography != DebugGeography.Disabled && IsTestDevice(request.TestDevices)
            ? request.Geography == DebugGeography.Eea
            : NeedsConsent(host.Device.Region?.ToUpperInvariant() ?? "");
        return null;
    });

    public Task<ConsentError?> ShowFormIfRequired() =>
        Status == ConsentStatus.Required ? ShowForm() : NextFrame.Answer<ConsentError?>(() => null);

    public Task<ConsentError?> LoadForm() =>
        NextFrame.Answer(() => IsFormAvailable ? null : new ConsentError(1, "No consent form applies in this region."));

    public Task<ConsentError?> ShowPrivacyOptionsForm() => IsFormAvailable ? ShowForm() : LoadForm();

    public void Reset()
    {
        host.Prefs.DeleteKey(AnswerKey);
        _isRequired = null;
    }

    private static bool NeedsConsent(string country) => GdprRegions.Contains(country) || OtherEeaStates.Contains(country);

    /// <summary>
    /// ToHexString yields upper case and the comparison is exact, so ids listed in lower case do
    /// not match.
    /// </summary>
    private bool IsTestDevice(IReadOnlyList<string> hashedIds) =>
        hashedIds.Count > 0
        && hashedIds.Contains(Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(host.Device.SecureId))));

    private Task<ConsentError?> ShowForm()
    {
        // A second request while the form is open shares its task instead of opening another.
        if (_openForm is not null) return _openForm.Task;

        var form = _openForm = new TaskCompletionSource<ConsentError?>();
        NextFrame.Run(() => screens.Open<ConsentForm>(nameof(ConsentForm)).Ask(allowed =>
        {
            host.Prefs.SetInt(AnswerKey, allowed ? 1 : 0);
            // Cleared before the result is set, because a continuation may run inside SetResult
            // and ask for the form again.
            _openForm = null;
            form.SetResult(null);
        }));
        return form.Task;
    }
}
