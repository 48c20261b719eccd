/*
 * Pictures the loading screen, the home screen and what opens from it: stage map, settings,
 * language, profile and rating. The loading shots are staged without finishing the load, the
 * others from a loaded game. Several need the machine changed before launch, for a broken package,
 * an unclaimed bonus or the social links.
 */
using TallyBloom.Data.Profile;
using TallyBloom.Flow.Home;
using TallyBloom.Flow.Options;
using TallyBloom.Flow.Root;
using TallyBloom.Harness.Services;
using TallyBloom.Settings;

namespace TallyBloom.Harness.Shots;

internal sealed class HomeShots : IShotSet
{
    /// <summary>
    /// The first shot steps a single frame and settles for no time, which keeps the loading picture
    /// at its start. The failed one also skips the wait for loading, as that load does not
    /// complete.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        new("loading", game => game.Step()) { Loaded = false, Settle = 0 },
        new("loading-failed", game => game.WaitFor<LoadingPicture>()) { Loaded = false, Prepare = LoseTheScreens },
        new("home", _ => { }) { Prepare = LeaveBonusUnclaimed },
        new("home-waiting", _ => ProfileManager.Instance.costEnergy(2, "shot")) { Level = 9, Settle = 6 },
        new("stage-map", game => game.Tap<BottomController>("stageTab")) { Level = 62 },
        new("settings", OpenSettings),
        new("settings-social", OpenSettings) { Prepare = AddSocialPagesInEurope },
        new("language", game => OpenFromSettings(game, "onClickLanguage")),
        new("profile", game => OpenFromSettings(game, "onClickProfile")),
        new("profile-named", game =>
        {
            // Name and icon are set before the profile opens, so the popup shows them from its
            // first frame.
            ProfileManager.Instance.setNickName("Clover");
            ProfileManager.Instance.setHeadIcon(7);
            OpenFromSettings(game, "onClickProfile");
        }),
        new("rating", game =>
        {
            RateusController.createAndPopup(5, null);
            game.Tap<RateusController>("onClickStar4");
        }),
    ];

    // A fresh installation waits a few seconds for its theme.
    // A damaged installation: the bundle of the home screen and the board is gone, so the start stops on its message.
    private static void LoseTheScreens(Machine machine)
    {
        // The damage is done to a copy in the machine's data folder, so the real package, which
        // other shots load, stays whole.
        var package = Path.Combine(machine.DataFolder, "damaged-package");
        foreach (var file in Directory.EnumerateFiles(machine.PackageFolder, "*", SearchOption.AllDirectories))
        {
            // Subfolders are kept: a file at a/b.ab goes to damaged-package/a/b.ab. File.Copy does
            // not overwrite, so the copy must not exist yet.
            var copy = new FileInfo(Path.Combine(package, Path.GetRelativePath(machine.PackageFolder, file)));
            copy.Directory!.Create();
            if (copy.Name != "main.ab") File.Copy(file, copy.FullName);
        }

        machine.PackageFolder = package;
        // The missing bundle makes the game log a failure with these words, so it is declared as
        // expected before the launch.
        machine.Log.Expect("could not be loaded");
    }

    // Without an ad to double it, the bonus does not open by itself.
    private static void LeaveBonusUnclaimed(Machine machine)
    {
        // Zero marks the reward as not yet claimed.
        machine.Prefs.SetInt("isClaimReward", 0);
        machine.Services.Ads.Fault = ServiceFault.Hang;
    }

    private static void AddSocialPagesInEurope(Machine machine)
    {
        var page = new SocialLink("https://social.example/tallybloom", "");
        // The region makes this a European player, and the two stored answers keep the consent
        // screens from covering the home screen.
        machine.Device.Region = "DE";
        machine.Prefs.SetInt("consent.adsAllowed", 1);
        machine.Prefs.SetInt("key_gdpr", 1);
        // Only the four links are replaced; all of them share one page, as the picture needs just
        // their buttons.
        machine.AdjustSettings = settings => settings with
        {
            Links = settings.Links with { Tiktok = page, Facebook = page, Instagram = page, Twitter = page },
        };
    }

    private static void OpenSettings(HeadlessGame game) => game.Tap<HomeController>("onClickSetting");

    /// <summary>
    /// The handler is the name of the settings button to tap, so it must match a handler of
    /// SettingController.
    /// </summary>
    private static void OpenFromSettings(HeadlessGame game, string handler)
    {
        OpenSettings(game);
        game.Tap<SettingController>(handler);
    }
}
