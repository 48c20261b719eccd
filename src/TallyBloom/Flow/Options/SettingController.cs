/*
 * Runs the settings popup, from the music, sound and hint switches to language, profile and legal
 * pages. Open fills all of it and then lends the coin node to EffectManager. OnStart sizes the
 * panel and relies on Fill having set socialRow.Active. Each switch handler changes the setting
 * first and then redraws all three switches from the current settings, so the nodes hold no state
 * of their own.
 */
using TallyBloom.Services.Consent;

namespace TallyBloom.Flow.Options;

/// <summary>The settings popup.</summary>
public sealed partial class SettingController : UIPopupBase
{
    private const float PanelWidth = 780;
    private const float PanelHeight = 1100;
    private const float PanelHeightWithPrivacy = 1140;

    [Bind] private Node musicOn = null!;
    [Bind] private Node musicOff = null!;
    [Bind] private Node soundOn = null!;
    [Bind] private Node soundOff = null!;
    [Bind] private Node hintOn = null!;
    [Bind] private Node hintOff = null!;
    [Bind] private Label versionLabel = null!;
    [Bind] private Label languageLabel = null!;
    [Bind] private Image avatarImage = null!;
    [Bind] private Node moneyNode = null!;
    [Bind] private Node coinNode = null!;
    [Bind] private PrivacySettingsButton privacySettingsButton = null!;
    [Bind] private Node rootNode = null!;

    public static void createAndPopup() => UIManager.Instance.OpenPopup<SettingController>();

    public override void Open(object?[] args)
    {
        base.Open(args);
        // The language popup opens while this one stays open, so the label has to follow a change
        // made there.
        this.Listen(EventManager.Keys.LanguageChanged, RefreshLanguage);
        Fill();
        EffectManager.Instance.BorrowCoinNode(this, coinNode);
    }

    protected override void OnStart()
    {
        var height = privacySettingsButton.isPrivacyBtnShow() ? PanelHeightWithPrivacy : PanelHeight;
        // A hidden social row gives its height back: with a row 120 high, a panel of 1100 shrinks
        // to 980.
        rootNode.Size = new Vector2(PanelWidth, socialRow.Active ? height : height - socialRow.Size.Y);
    }

    /// <summary>
    /// Sets both nodes together, so one of the pair shows and the other does not.
    /// </summary>
    private static void ShowSwitch(Node on, Node off, bool isOn) => (on.Active, off.Active) = (isOn, !isOn);

    private void Fill()
    {
        Log.Info("isSoundOn == " + AudioManager.Instance.getSoundSwitch());
        RefreshSwitches();
        RefreshLanguage();
        RefreshSocialButtons();
        versionLabel.Text = "v" + Config.Version;
        var avatar = HeadIconItem.SpriteName(ProfileManager.Instance.getHeadIcon());
        avatarImage.Sprite = AtlasLoader.Instance.commonAtlas?.GetSprite(avatar);
        // Parks the counter at its hidden height, from where ShowCounter slides it down to -55.
        moneyNode.LocalY = CounterHiddenY;
        moneyNode.Active = false;
    }

    private void RefreshSwitches()
    {
        ShowSwitch(musicOn, musicOff, AudioManager.Instance.getMusicSwitch());
        ShowSwitch(soundOn, soundOff, AudioManager.Instance.getSoundSwitch());
        ShowSwitch(hintOn, hintOff, AutoHint.IsOn);
    }

    private void RefreshLanguage() => languageLabel.Text = LocaleManager.Instance.CurrentLanguageText();

    [Handler]
    private void onClickMusic()
    {
        AudioManager.Instance.switchMusic();
        RefreshSwitches();
    }

    [Handler]
    private void onClickSound()
    {
        AudioManager.Instance.switchSound();
        RefreshSwitches();
    }

    [Handler]
    private void onClickAutoHint()
    {
        AutoHint.Toggle();
        RefreshSwitches();
    }

    [Handler]
    private void onClickProfile()
    {
        // The avatar here is drawn only in Fill, so one changed in the profile popup appears when
        // the settings are next opened.
        Close();
        EditProfileController.createAndPopup();
    }

    [Handler] private void onClickLanguage() => LocalePopupController.createAndPopup();

    [Handler] private void onClickPrivacy() => WebPage.Open(Config.privacyUrl);

    [Handler] private void onClickTerms() => WebPage.Open(Config.termsUrl);

    [Handler] private void onClose() => Close();
}
