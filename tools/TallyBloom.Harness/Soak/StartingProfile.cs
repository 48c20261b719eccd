/*
 * Turns a fresh machine into one particular player's device before the game launches. Apply draws
 * the clock, time zone, screen, region, platform, language and remote settings from the dice, then
 * lets the kind chosen by the seed write its progress into the prefs. It returns a one-line
 * description that ends up in the soak's report. Own and Drain are the helpers for kinds that
 * differ in what the player holds.
 */
using TallyBloom.Data.Localization;
using TallyBloom.Engine.Device;

namespace TallyBloom.Harness.Soak;

/// <summary>Who plays, and on what. Seeds take the kinds of player in turn, and draw everything else.</summary>
internal static class StartingProfile
{
    private const int LastLevel = 1000;
    private const int FirstEventLevel = 36;
    private const int DaysOfStarts = 700;

    private static readonly string[] Boosters = ["Hammer", "Exchange", "Undo", "Tip", "Bomb"];

    /// <summary>
    /// The order and number of entries decide which kind a seed gets, so inserting one changes what
    /// earlier seeds replay. Each entry runs after the common setup and may rely on the clock being
    /// set.
    /// </summary>
    private static readonly (string Name, Action<Machine, Dice> Apply)[] Kinds =
    [
        ("fresh install", (_, _) => { }),
        ("guide levels", (machine, dice) => machine.Prefs.SetInt("level", dice.Next(1, 7))),
        ("early campaign", (machine, dice) => machine.ReachLevel(dice.Next(7, FirstEventLevel))),
        ("event levels", (machine, dice) => machine.Prefs.SetInt("level", dice.Next(FirstEventLevel - 1, 60))),
        ("mid-campaign", (machine, dice) => machine.ReachLevel(dice.Next(60, LastLevel))),
        ("rich", (machine, dice) => Own(machine.ReachLevel(dice.Next(FirstEventLevel, LastLevel)), coins: 50_000, boosters: 99)),
        ("penniless", (machine, dice) => Drain(Own(machine.ReachLevel(dice.Next(7, LastLevel)), coins: 0, boosters: 0))),
        ("last level", (machine, dice) => machine.ReachLevel(LastLevel - dice.Next(3))),
    ];

    private static readonly (string Key, int Value)[] RemoteChoices =
    [
        ("skin_test", 1), ("check_internet_connection", 1), ("interstitial_background_back", 1),
        ("booster_hint_unlimit_level_max", 50), ("interstitial_cap_seconds_android", 20), ("rewarded_video_hint_count", 1),
    ];

    /// <summary>Sets the machine up, and says how.</summary>
    public static string Apply(Machine machine, Dice dice)
    {
        // A fractional number of days, so the time of day varies along with the date.
        machine.Clock.Advance(TimeSpan.FromDays(dice.NextDouble() * DaysOfStarts));
        var zone = TimeZoneInfo.CreateCustomTimeZone("Soak", TimeSpan.FromHours(dice.Next(-11, 14)), null, null);
        machine.Clock.SetLocalTimeZone(zone);
        machine.ScreenSize = dice.OneOf(Machine.Phone, Machine.LongPhone, Machine.Tablet);
        // US is listed twice to double its chance, and null plays a device that reports no region.
        machine.Device.Region = dice.OneOf("US", "US", "DE", "GB", "JP", "BR", null);
        machine.Device.Platform = dice.Chance(0.1) ? DevicePlatform.IOS : machine.Device.Platform;

        var language = dice.OneOf(Language.All);
        machine.Prefs.SetInt("key_language", (int)language.Id);

        // Each choice gets its own roll, so a run may have none of them, several or all six.
        var remote = Array.FindAll(RemoteChoices, _ => dice.Chance(0.3));
        foreach (var (key, value) in remote) machine.WithRemote(key, value);

        // Eight consecutive seeds cover all eight kinds: seed 8 is a fresh install, seed 9 has
        // guide levels. The cast keeps the index valid for negative seeds, so -1 gives 7.
        var kind = Kinds[(uint)machine.Seed % Kinds.Length];
        kind.Apply(machine, dice);
        // The level is read back from the prefs, so it shows what the kind really stored.
        return $"{kind.Name}, level {machine.Prefs.GetInt("level")}, {language.FileCode}, "
               + $"{machine.Device.Region ?? "no region"}, {machine.ScreenSize.X}x{machine.ScreenSize.Y}"
               + string.Concat(remote.Select(choice => $", {choice.Key}"));
    }

    /// <summary>
    /// Returns the machine so that Drain can be wrapped around it.
    /// </summary>
    private static Machine Own(Machine machine, int coins, int boosters)
    {
        machine.Prefs.SetInt("ItemInit", 1);
        machine.Prefs.SetInt("BombCompatible", 1);
        machine.Prefs.SetInt("money", coins);
        foreach (var booster in Boosters) machine.Prefs.SetInt(booster, boosters);
        return machine;
    }

    private static void Drain(Machine machine)
    {
        machine.Prefs.SetInt("energy", 0);
        // Ten minutes ahead on the machine's own clock, stored as Unix seconds in text. Moving the
        // clock after this would change the wait.
        machine.Prefs.SetString("nextEnergyTime", $"{machine.Clock.GetUtcNow().AddMinutes(10).ToUnixTimeSeconds()}");
    }
}
