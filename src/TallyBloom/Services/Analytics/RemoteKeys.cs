using TallyBloom.LiveOps.Daily;
using TallyBloom.LiveOps.Events;
using TallyBloom.Services.Shop;

namespace TallyBloom.Services.Analytics;

/// <summary>What each remote key tunes. Every key has a twin for iOS, and a platform obeys only its own.</summary>
internal static class RemoteKeys
{
    /// <summary>The preference that holds the remote choice of theme.</summary>
    public const string ThemeIdKey = "ThemeId";

    private static readonly (string Android, string Ios, Action<int> Apply)[] Keys =
    [
        ("banner_android", "banner_ios", level => Ads.bannerStartLevel = level),
        ("interstitial_android", "interstitial_ios", level => Ads.intersStartLevel = level),
        ("interstitial_cap_seconds_android", "interstitial_cap_seconds_ios",
            seconds => Ads.InterstitialInterval = Milliseconds(seconds)),
        ("interstitial2_android", "interstitial2_ios", level => Ads.InterstitialMasterStartLevel = level),
        ("interstitial2_cap_seconds_android", "interstitial2_cap_seconds_ios",
            seconds => Ads.InterstitialMasterInterval = Milliseconds(seconds)),
        ("interstitial_background_back", "interstitial_background_back_ios",
            flag => Ads.InterstitialAdFromBackground = flag == 1),
        ("rewarded_video_coins", "rewarded_video_coins_ios", SetRewardedCoins),
        ("rewarded_video_hint_count", "rewarded_video_hint_count_ios", count => Profile.adHintCount = count),
        ("rate_us_show_1", "rate_us_show_1_ios", level => Profile.rateUsShow1 = level),
        ("rate_us_show_2", "rate_us_show_2_ios", level => Profile.rateUsShow2 = level),
        ("rate_us_show_3", "rate_us_show_3_ios", level => Profile.rateUsShow3 = level),
        ("booster_hint_unlimit_level_max", "booster_hint_unlimit_level_max_ios", level => Profile.hintUnlimitedLevelMax = level),
        ("check_internet_connection", "check_internet_connection_ios", flag => Profile.checkInternet = flag),
        ("daily_challenge_start", "daily_challenge_start_ios", level => DailyChallengeManager.Instance.setUnlockLevel(level)),
        ("postcard_event_start", "postcard_event_start_ios", level => ActivityManager.Instance.setUnlockLevel(level)),
        ("level_test_1", "level_test_1_ios", TableManager.reloadTableLevel),
        ("level_chest_test", "level_chest_test_ios", TableManager.reloadTableLevelChest),
        ("skin_test", "skin_test_ios", theme => LocalStorage.SetInt(ThemeIdKey, theme)),
    ];

    private static AdManager Ads => AdManager.Instance;

    private static ProfileManager Profile => ProfileManager.Instance;

    /// <summary>A key that is unknown, or the other platform's, changes nothing.</summary>
    public static void Apply(string key, int value) =>
        Array.Find(Keys, entry => key == (DeviceHelper.IsIos ? entry.Ios : entry.Android)).Apply?.Invoke(value);

    /// <summary>Whether the key belongs in this platform's report of the values in force.</summary>
    public static bool IsReported(string key) => key.Contains("ios", StringComparison.Ordinal) == DeviceHelper.IsIos;

    /// <summary>Saturates: an interval meant as "never" must not wrap round to "always".</summary>
    private static int Milliseconds(int seconds) => int.CreateSaturating(seconds * 1000L);

    private static void SetRewardedCoins(int coins)
    {
        TableManager.updateStoreItemCount(StoreKeys.VideoCoin, coins);
        Profile.hintItemMoney = coins;
    }
}
