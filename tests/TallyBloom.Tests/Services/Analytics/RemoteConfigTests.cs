/*
 * Checks that remote config values reach the settings they govern, are kept in a local cache for
 * later starts, and do no harm when they are malformed. The main test feeds a whole table of keys
 * to the machine, once per platform, and compares the targets again after a restart during which
 * the service hangs. The other cases cover bad files, a damaged cache, the wait for a theme on a
 * fresh install, and how test groups are reported.
 */
using TallyBloom.Data.Economy;
using TallyBloom.Data.Profile;
using TallyBloom.Data.Tables;
using TallyBloom.Engine.Device;
using TallyBloom.Harness.Services;
using TallyBloom.LiveOps.Daily;
using TallyBloom.LiveOps.Events;
using TallyBloom.Services.Ads;
using TallyBloom.Services.Analytics;

namespace TallyBloom.Tests.Services.Analytics;

public sealed class RemoteConfigTests
{
    /// <summary>
    /// The targets are functions because they are read from the running game, once after the start
    /// and again after the restart. Some expected values differ from those sent: 90 seconds become
    /// 90,000 milliseconds, while 9,999,999 seconds would overflow an int as milliseconds and are
    /// held at its maximum. The unknown chest group has no setting to read, so it is recognized by
    /// the event it causes.
    /// </summary>
    private static readonly (string Key, int Value, Func<ProbedServices, object> Target, object Expected)[] Keys =
    [
        ("banner_android", 2, _ => Ads.bannerStartLevel, 2),
        ("interstitial_android", 3, _ => Ads.intersStartLevel, 3),
        ("interstitial_cap_seconds_android", 90, _ => Ads.InterstitialInterval, 90_000),
        ("interstitial2_android", 44, _ => Ads.InterstitialMasterStartLevel, 44),
        ("interstitial2_cap_seconds_android", 9_999_999, _ => Ads.InterstitialMasterInterval, int.MaxValue),
        ("interstitial_background_back", 1, _ => Ads.InterstitialAdFromBackground, true),
        ("rate_us_show_1", 6, _ => Profile.rateUsShow1, 6),
        ("rate_us_show_2", 7, _ => Profile.rateUsShow2, 7),
        ("rate_us_show_3", 8, _ => Profile.rateUsShow3, 8),
        ("daily_challenge_start", 50, _ => DailyChallengeManager.Instance.unlockLevel, 50),
        ("postcard_event_start", 60, _ => ActivityManager.Instance.unlockLevel, 60),
        ("rewarded_video_coins", 45, _ => (StoreRow("videocoin").items[0].itemCount, Profile.hintItemMoney), (45, 45)),
        ("rewarded_video_hint_count", 1, _ => (Profile.adHintCount, PricePerHint), (1, 45)),
        ("booster_hint_unlimit_level_max", 9, _ => Profile.hintUnlimitedLevelMax, 9),
        ("level_test_1", 2, _ => TableManager.getLevelGroup(), 2),
        ("level_chest_test", 99, sent => sent.EventsNamed("level_test_unknown_group").Last().Text("unknownGroup"),
            "level_chest_group99"),
        ("check_internet_connection", 5, _ => Profile.checkInternet, 5),
        ("skin_test", 1, _ => LocalStorage.GetInt("ThemeId"), 1),
    ];

    private static AdManager Ads => AdManager.Instance;

    private static ProfileManager Profile => ProfileManager.Instance;

    /// <summary>
    /// Integer division, so the row's price has to be an exact multiple of its hint count for this
    /// to be the true price.
    /// </summary>
    private static int PricePerHint => StoreRow("hint").price / StoreRow("hint").items[0].itemCount;

    [Theory]
    [InlineData(DevicePlatform.Android)]
    [InlineData(DevicePlatform.IOS)]
    public void EveryKeyReachesItsTargetAndComesFromTheCacheAtTheNextStart(DevicePlatform platform)
    {
        var machine = Machine.AtLevel(3);
        machine.Device.Platform = platform;
        var isIos = platform == DevicePlatform.IOS;
        foreach (var key in Keys) machine.WithRemote(isIos ? IosTwin(key.Key) : key.Key, key.Value);

        // The other platform's keys come later in the file, where they would win if they were obeyed.
        foreach (var key in Keys) machine.WithRemote(isIos ? key.Key : IosTwin(key.Key), 0);

        using var game = HeadlessGame.Start(machine);
        Assert.All(Keys, key => Assert.Equal(key.Expected, key.Target(machine.Services)));
        var names = Keys.Select(key => key.Key);
        // Compared as sets, because order does not matter. The other platform's keys must be
        // missing from the report, and Android lists two test groups besides its keys.
        Assert.Equal(
            (isIos ? names.Select(IosTwin) : ["HueChangeTest", "LevelTest", .. names]).ToHashSet(),
            machine.Services.EventsNamed("remote_config").Single().Parameters.Keys.ToHashSet());

        // With the service hanging, the values after the restart can come only from what the first
        // run stored.
        machine.Services.RemoteConfig.Fault = ServiceFault.Hang;
        game.Restart();
        Assert.All(Keys, key => Assert.Equal(key.Expected, key.Target(machine.Services)));

        // Drops "_android" where a key has it, then adds the iOS ending: banner_android becomes
        // banner_ios, and skin_test becomes skin_test_ios.
        static string IosTwin(string key) => key.Replace("_android", "") + "_ios";
    }

    [Theory]
    [InlineData("""{"banner_android": """)]
    [InlineData("[1]")]
    [InlineData("""{"banner_android": "soon"}""")]
    [InlineData("""{"banner_android": null}""")]
    [InlineData("""{"banner_android": 99999999999}""")]
    public void BadInputIsLoggedAndLeavesTheCachedValueInForce(string file)
    {
        // This first start caches the good value 2. The file is spoiled only afterwards, so the
        // later starts meet bad input with a good cache.
        using var game = HeadlessGame.Start(Machine.AtLevel(3).WithRemote("banner_android", 2));
        File.WriteAllText(Path.Combine(game.Machine.DataFolder, "remote-config.json"), file);
        game.Log.Expect("[RemoteConfig]");

        for (var start = 1; start <= 2; start++)
        {
            game.Restart();
            game.Advance(0.5f);
            // Each start adds one error, so the count equals the number of the start. Still
            // reading 2 on the second shows that the bad input did not replace the cached value.
            Assert.Equal((2, start), (Ads.bannerStartLevel, game.Log.Errors.Count));
        }
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[3]")]
    [InlineData("""{"banner_android": {}}""")]
    public void ADamagedCacheCountsAsEmpty(string cache)
    {
        var machine = Machine.AtLevel(3);
        machine.Prefs.SetString("LocalRemoteConfig", cache);

        using var game = HeadlessGame.Start(machine);

        // These are the values in force when nothing was configured.
        Assert.Equal((6, 0), (Ads.bannerStartLevel, Profile.checkInternet));
    }

    /// <summary>
    /// When the service answers, the theme from the config applies at once. When it fails or hangs,
    /// the game goes on with theme 0 and reports a timeout.
    /// </summary>
    [Theory]
    [InlineData(ServiceFault.None, 1, false)]
    [InlineData(ServiceFault.OtherThread, 1, false)]
    [InlineData(ServiceFault.Fail, 0, true)]
    [InlineData(ServiceFault.Hang, 0, true)]
    public void AFreshInstallWaitsForItsThemeForFiveSecondsAtMost(ServiceFault fault, int theme, bool timesOut)
    {
        var machine = new Machine().WithRemote("skin_test", 1);
        machine.Services.RemoteConfig.Fault = fault;
        using var game = HeadlessGame.Launch(machine);

        game.RunUntil(() => machine.Services.EventsNamed("remote_config_init").Any());
        // The event marks the moment the wait ends: between 5 and 5.1 seconds on a timeout, and
        // within a quarter of a second otherwise.
        Assert.InRange(game.App.Time, timesOut ? 5 : 0, timesOut ? 5.1 : 0.25);
        game.FinishLoading();
        game.Advance(6);
        Assert.Equal(theme, Profile.getThemeId());

        // Values that come late are kept for the next start, and decide nothing again.
        AnalyticsManager.Instance.setRemoteConfigValue("skin_test", 1, fromServer: true);
        AnalyticsManager.Instance.saveRemoteConfigToLocal();
        Assert.Equal(theme, Profile.getThemeId());
        game.Restart();
        Assert.Equal(1, Profile.getThemeId());
        // Single also shows that the restart did not go through the first-install wait again.
        Assert.Equal(timesOut ? 1 : 0, machine.Services.EventsNamed("remote_config_init").Single().Int("timeout"));
    }

    [Fact]
    public void TestGroupsAreReportedAsUserProperties()
    {
        using var game = HeadlessGame.AtLevel(3);
        var calls = game.Machine.Services.Analytics.Calls;
        // Starting the game made calls of its own, which are skipped below.
        var before = calls.Count;

        ABTestManager.Instance.setABGroup("LevelTest", 3);
        ABTestManager.Instance.setABGroup(ABTestGroup.HueChangeTest, 7);
        ABTestManager.Instance.setABGroup("test_LevelTest", 2);
        ABTestManager.Instance.setABGroup("2", 2);

        // Four requests give two properties. Group 3 is sent as "c" and the out-of-range 7 as "a",
        // while the last two names match no test, send nothing and leave LevelTest at "c".
        Assert.Equal(["g2 c", "g1 a"], calls.Skip(before).Select(call => string.Join(' ', call.Arguments)));
        Assert.Equal("c", ABTestManager.Instance.getGroup(ABTestGroup.LevelTest));
    }

    /// <summary>
    /// The tests count on the row being there; without it, the first use of the result would throw.
    /// </summary>
    private static TableStoreItem StoreRow(string key) => TableManager.getStoreItem(key)!;
}
