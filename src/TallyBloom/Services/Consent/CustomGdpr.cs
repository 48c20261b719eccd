/*
 * Fills the screen's labels in the device's language and shows it above its siblings. Closing only
 * deactivates the node, so VeruzEvozManager can keep one instance and open it again, with the
 * texts set afresh each time.
 */
using TallyBloom.Sdks;

namespace TallyBloom.Services.Consent;

/// <summary>The do-not-sell screen of players in California and Virginia.</summary>
public sealed class CustomGdpr : ServiceDialog
{
    [Bind] private Label headerText = null!;
    [Bind] private Label descriptionText = null!;
    [Bind] private Label acceptText = null!;
    [Bind] private Label consentText = null!;
    [Bind] private Button acceptButton = null!;

    public void Open()
    {
        LocalizeTexts();
        Node.BringToFront();
        Node.Active = true;
    }

    public void Close() => Dismiss(() => Node.Active = false);

    /// <summary>
    /// Accepting only closes the screen: the choice was already stored when CustomGdprSwitchToggle
    /// was flipped.
    /// </summary>
    protected override void OnCreate() => acceptButton.Click += Close;

    private void LocalizeTexts()
    {
        var texts = CustomGdprTexts.For(App.Current.Host.Device.Culture);
        headerText.Text = texts.Header;
        descriptionText.Text = texts.Description(Game.Settings.Links.Terms, Game.Settings.Links.Privacy);
        acceptText.Text = texts.Accept;
        consentText.Text = texts.DoNotSell;
    }
}
