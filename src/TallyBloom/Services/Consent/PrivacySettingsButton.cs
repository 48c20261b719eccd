/*
 * Offers the button only if VeruzEvozManager names a kind of privacy settings, and opens the
 * matching form or screen on a click.
 */
namespace TallyBloom.Services.Consent;

/// <summary>Reopens the player's privacy choices. It hides itself where there are none to make.</summary>
public sealed class PrivacySettingsButton : Component
{
    private Button _showConsentButton = null!;
    private bool _showPrivacyBtn;

    public bool isPrivacyBtnShow() => _showPrivacyBtn;

    protected override void OnCreate()
    {
        _showConsentButton = Node.Require<Button>();
        _showConsentButton.Click += OnClick;
        // Visibility is settled here once; a later change of consent status does not show or hide
        // the button, though a click reads the type afresh.
        Node.Active = _showPrivacyBtn = VeruzEvozManager.GdprType != VeruzEvozType.None;
    }

    private static void OnClick()
    {
        switch (VeruzEvozManager.GdprType)
        {
            case VeruzEvozType.Default:
                VeruzEvozManager.ShowPrivacyOptionsForm();
                break;
            case VeruzEvozType.Custom:
                VeruzEvozManager.OpenCustomGdpr();
                break;
        }
    }
}
