/*
 * Works the settings popup from the home screen: switches, language, social pages and the privacy
 * page. OpenSettings opens it and Shows asks whether a named control can be found on it, which is
 * how the tests read its state. Restarts in between separate what is stored from what is merely on
 * screen.
 */
using TallyBloom.Data;
using TallyBloom.Data.Localization;
using TallyBloom.Data.Profile;
using TallyBloom.Flow.Home;
using TallyBloom.Flow.Notices;
using TallyBloom.Flow.Options;
using TallyBloom.Framework.Events;
using TallyBloom.Settings;

namespace TallyBloom.Tests.Flow.Options;

public sealed class SettingsTests
{
    private const string PhotoPage = "https://photos.example/tallybloom";

    [Theory]
    [InlineData("onClickMusic", "musicOn", "musicOff")]
    [InlineData("onClickSound", "soundOn", "soundOff")]
    [InlineData("onClickAutoHint", "hintOn", "hintOff")]
    public void ASwitchStartsOnAndStaysOffAcrossARestart(string handler, string on, string off)
    {
        using var game = HeadlessGame.AtLevel(5);
        OpenSettings(game);
        // The on and off pictures are separate controls, so both are checked: exactly one of them
        // may be showing.
        Assert.Equal((true, false), (Shows(game, on), Shows(game, off)));

        game.Tap<SettingController>(handler);
        game.Restart();
        OpenSettings(game);

        Assert.Equal((false, true), (Shows(game, on), Shows(game, off)));
    }

    [Fact]
    public void AnotherLanguageRelabelsWhatIsOpenAndIsKeptButTheSameOneChangesNothing()
    {
        using var game = HeadlessGame.AtLevel(5);
        var changes = 0;
        // Counts the announcements, so that choosing the current language can be told apart from a
        // real change.
        EventManager.Instance.AddListener(EventManager.Keys.LanguageChanged, () => changes++);
        OpenSettings(game);

        Choose("englishBtn");
        // The game runs in English at this point, so choosing it must not announce anything.
        Assert.Equal(0, changes);

        Choose("germanBtn");
        Assert.Equal(1, changes);
        Assert.Contains("Deutsch", game.TextsOf<SettingController>());
        Assert.Contains("Einstellungen", game.TextsOf<SettingController>());
        // The home screen lies open beneath the settings and has to be relabelled along with them.
        Assert.Contains("Voll", game.TextsOf<HomeController>());

        game.Restart();
        Assert.Equal(SystemLanguage.German, LocaleManager.Instance.CurrentLanguage);

        // Waits until the language popup has gone, so that the next tap meets the settings popup
        // again.
        void Choose(string button)
        {
            game.Tap<SettingController>("onClickLanguage");
            game.Tap<LocalePopupController>(button);
            game.WaitUntilGone<LocalePopupController>();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASocialPageIsOfferedOnlyWithAnAddressAndPaysOnce(bool quitAtOnce)
    {
        var machine = Machine.AtLevel(5);
        // Instagram is given an address and Tiktok is not, which is why the Tiktok button is
        // expected to be missing below.
        machine.AdjustSettings = settings =>
            settings with { Links = settings.Links with { Instagram = new SocialLink(PhotoPage, "") } };
        using var game = HeadlessGame.Start(machine);
        var coins = ProfileManager.Instance.getMoney();
        OpenSettings(game);
        Assert.Equal((false, true), (Shows(game, "onClickTiktok"), Shows(game, "instagramReward")));

        game.Tap<SettingController>("onClickInstagram");
        // A second visit opens the page again but must not pay again: two addresses opened, 10
        // coins gained.
        game.Tap<SettingController>("onClickInstagram");
        game.Tap<SettingController>("onClose");
        // Quitting straight after the visit must not lose the reward or pay it twice; the same
        // total is expected either way.
        if (quitAtOnce) game.Restart();
        game.Advance(3);

        Assert.Equal([PhotoPage, PhotoPage], machine.Device.OpenedUrls);
        Assert.Equal(coins + 10, ProfileManager.Instance.getMoney());
        OpenSettings(game);
        Assert.False(Shows(game, "instagramReward"));
    }

    [Fact]
    public void APageThatCannotBeShownIsNamedToThePlayerAndLoggedOnce()
    {
        var machine = Machine.AtLevel(12);
        // The device refuses to open addresses, which forces the fallback notice.
        machine.Device.OpensUrls = false;
        using var game = HeadlessGame.Start(machine);
        OpenSettings(game);

        game.Tap<SettingController>("onClickPrivacy");
        // The notice has to contain the address itself, so the player can still reach the page by
        // other means.
        Assert.Contains(game.TextsOf<NoticeController>(), text => text.Contains(Config.privacyUrl, StringComparison.Ordinal));
        Assert.Single(machine.Log.Lines, line => line.Contains($"Could not open {Config.privacyUrl}", StringComparison.Ordinal));
    }

    private static void OpenSettings(HeadlessGame game) => game.Tap<HomeController>("onClickSetting");

    private static bool Shows(HeadlessGame game, string control) => game.FindControl<SettingController>(control) is not null;
}
