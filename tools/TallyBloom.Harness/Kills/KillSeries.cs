using System.Diagnostics;
using TallyBloom.Engine.Storage;
using TallyBloom.Framework.Json;
using TallyBloom.Harness.Soak;
using TallyBloom.Harness.Soak.Checks;
using TallyBloom.Harness.Window;

namespace TallyBloom.Harness.Kills;

/// <summary>One profile in the real window: started, played for a moment and killed with SIGKILL, again and again.</summary>
internal static class KillSeries
{
    private const int FirstLevel = 2;
    private const int Coins = 100_000;
    private const int MostMovesPerRun = 12;

    /// <summary>Nothing may come up that the blind player cannot see.</summary>
    private const string QuietConfig = """
        { "check_internet_connection": 0, "interstitial_android": 999, "rate_us_show_1": 999, "rate_us_show_2": 999 }
        """;

    private static readonly TimeSpan LongestRun = TimeSpan.FromSeconds(30);

    /// <summary>Keys that come and go in the course of play.</summary>
    private static readonly string[] PassingKeys = ["MapData", "OwedRewards"];

    private static readonly string[] IdentityKeys = ["deviceId", "nickName", "createTime"];

    /// <param name="windowManager">The window manager of the display that the game is played on, or null for none.</param>
    public static IEnumerable<KillOutcome> Play(int seed, int kills, string? windowManager = null)
    {
        var (dice, player) = (new Dice(seed), new BlindPlayer(FirstLevel));
        using var window = new RealWindow(windowManager);
        Install(window.DataFolder);
        for (var kill = 0; kill < kills; kill++)
        {
            using var before = new Evidence(window.DataFolder);
            window.Start();
            PlayUntilKill(window, player, dice, before.Events.Count);

            using var after = new Evidence(window.DataFolder);
            var movesLost = MovesLost(after, before.Events.Count);
            var loss = movesLost > 1 ? $"{movesLost} moves were lost" : FindLoss(before, after);
            yield return new KillOutcome(
                after.Level, after.Named("number_merge", before.Events.Count).Count(),
                after.Named("level_complete", before.Events.Count).Count(), movesLost == 1,
                window.LoggedErrors.FirstOrDefault() ?? loss);
        }

        // The last kill needs its start too.
        window.Start();
        if (window.Quit() != 0 || window.LoggedErrors.Any()) throw new PlayException("The last start failed.");
    }

    private static void Install(string dataFolder)
    {
        File.WriteAllText(Path.Combine(dataFolder, "remote-config.json"), QuietConfig);
        var machine = new Machine();
        using var prefs = new SqlitePreferenceStore(dataFolder, machine.Log, machine.Clock);
        machine.Prefs = prefs;

        // The window runs on the real clock, and today's bonus must count as claimed there.
        machine.Clock.AdjustTime(TimeProvider.System.GetUtcNow());
        using var game = HeadlessGame.Start(machine.ReachLevel(FirstLevel));
        game.Restart();
        prefs.SetInt("money", Coins);
    }

    /// <summary>Counting moves, not seconds, spreads the kills over the game alike on a fast machine and on a busy one.</summary>
    private static void PlayUntilKill(RealWindow window, BlindPlayer player, Dice dice, int since)
    {
        var (moves, started) = (dice.Next(MostMovesPerRun + 1), Stopwatch.GetTimestamp());
        while (Stopwatch.GetElapsedTime(started) < LongestRun && !IsFarEnough()) player.Act(window, since);

        // From within the frame of the last click to the middle of whatever it set off.
        Thread.Sleep(TimeSpan.FromMilliseconds(Math.Pow(10, dice.Between(0, 3.5f))));
        window.Kill();

        bool IsFarEnough()
        {
            using var now = new Evidence(window.DataFolder);
            return now.Named("number_merge", since).Count() >= moves
                   || now.Named("level_complete", since).Any() && dice.Chance(0.1);
        }
    }

    private static int MovesLost(Evidence after, int since) =>
        after.Named("number_merge", since).LastOrDefault() is { } move && move.Int("level_id") >= after.Level
            ? Math.Max(0, move.Int("merge_step") - after.SavedBoard.Int("mergeCount"))
            : 0;

    private static string? FindLoss(Evidence before, Evidence after)
    {
        if (after.IsStoreDamaged) return "the store is damaged";
        if (after.Level < before.Level) return $"the level fell from {before.Level} to {after.Level}";
        if (before.Prefs.Keys.Except(PassingKeys).Except(after.Prefs.Keys).FirstOrDefault() is { } gone) return $"{gone} is gone";
        if (Array.Find(IdentityKeys, key => after.Prefs.GetString(key) != before.Prefs.GetString(key)) is { } changed)
            return $"{changed} has changed";
        if (after.Level == before.Level && after.SavedBoard.Int("mergeCount") < before.SavedBoard.Int("mergeCount"))
            return "the saved board was not resumed";

        foreach (var (type, key) in LedgerCheck.Keys)
        {
            // The last change may have been in the frame that was cut short.
            var amounts = after.Named("item_change", before.Events.Count).Where(change => change.Text("item_type") == $"{type}")
                .Select(change => change.Int("left_num")).Prepend(before.Prefs.GetInt(key)).TakeLast(2).ToList();
            if (!amounts.Contains(after.Prefs.GetInt(key))) return $"{key} is {after.Prefs.GetInt(key)}, not {amounts[^1]}";
        }

        return null;
    }
}
