using TallyBloom.Data.Profile;
using TallyBloom.Flow.Home;
using TallyBloom.Flow.Options;
using TallyBloom.Flow.Root;
using TallyBloom.Harness.Services;
using TallyBloom.Settings;

namespace TallyBloom.Harness.Shots;

internal sealed class HomeShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
    [
        new("loading", game => game.Step()) { Loaded = false, Settle = 0 },
        new("loading-failed", game => game.WaitFor<LoadingPicture>().ShowFailure("Main/Home"))
        {
            Loaded = false,
            Prepare = Stall,
        },
        new("home", _ => { }) { Prepare = LeaveBonusUnclaimed },
        new("home-waiting", _ => ProfileManager.Instance.costEnergy(2, "shot")) { Level = 9, Settle = 6 },
        new("stage-map", game => game.Tap<BottomController>("stageTab")) { Level = 62 },
        new("settings", OpenSettings),
        new("settings-social", OpenSettings) { Prepare = AddSocialPagesInEurope },
        new("language", game => OpenFromSettings(game, "onClickLanguage")),
        new("profile", game => OpenFromSettings(game, "onClickProfile")),
        new("profile-named", game =>
        {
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
    private static void Stall(Machine machine) => machine.Services.RemoteConfig.Fault = ServiceFault.Hang;

    // Without an ad to double it, the bonus does not open by itself.
    private static void LeaveBonusUnclaimed(Machine machine)
    {
        machine.Prefs.SetInt("isClaimReward", 0);
        machine.Services.Ads.Fault = ServiceFault.Hang;
    }

    private static void AddSocialPagesInEurope(Machine machine)
    {
        var page = new SocialLink("https://social.example/tallybloom", "");
        machine.Device.Region = "DE";
        machine.Prefs.SetInt("consent.adsAllowed", 1);
        machine.Prefs.SetInt("key_gdpr", 1);
        machine.AdjustSettings = settings => settings with
        {
            Links = settings.Links with { Tiktok = page, Facebook = page, Instagram = page, Twitter = page },
        };
    }

    private static void OpenSettings(HeadlessGame game) => game.Tap<HomeController>("onClickSetting");

    private static void OpenFromSettings(HeadlessGame game, string handler)
    {
        OpenSettings(game);
        game.Tap<SettingController>(handler);
    }
}
