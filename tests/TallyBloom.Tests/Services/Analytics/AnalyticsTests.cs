/*
 * Tests what the game reports to its analytics, crash, attribution and social services. The cases
 * raise events through the log manager of a running game and then read what the probed services
 * received, so a game must be up before Report or Profile is used. They cover events raised before
 * the services are ready, the unpacking of arguments, level milestones, retention days and the
 * journal written by the local services.
 */
using System.Text.Json.Nodes;
using TallyBloom.Data.Economy;
using TallyBloom.Data.Profile;
using TallyBloom.Data.Tables;
using TallyBloom.Harness.Services;
using TallyBloom.Services.Analytics;

namespace TallyBloom.Tests.Services.Analytics;

public sealed class AnalyticsTests
{
    private static LogManager Report => LogManager.Instance;

    private static ProfileManager Profile => ProfileManager.Instance;

    [Theory]
    [InlineData(ServiceFault.None)]
    [InlineData(ServiceFault.OtherThread)]
    public void EventsRaisedEarlyGoOutInOrderAsTheyWereRaised(ServiceFault fault)
    {
        var machine = Machine.AtLevel(3);
        machine.Services.Analytics.Fault = fault;
        // Launch leaves loading unfinished, which gives the test time to raise events before
        // anything has been sent.
        using var game = HeadlessGame.Launch(machine);
        game.Step();
        foreach (var coins in (int[])[10, 20])
        {
            Profile.setMoney(coins);
            Report.logCustomEvent($"early_{coins}");
        }

        Assert.Empty(machine.Services.Events);
        // The coins change once more before the queue goes out. The first event must still carry
        // the 10 coins of its own moment, not 30.
        Profile.setMoney(30);
        game.FinishLoading();

        // Only calls with two arguments, the first a string, yield a name. The others become null
        // and are dropped below, along with the names whose place is not under test.
        var calls = machine.Services.Analytics.Calls.Select(call => call.Arguments is [string name, _] ? name : null);
        Assert.Equal(
            ["uid", "create_time", "create_day", "create_date", "res_ver", "edition", "early_10", "early_20", "user_state"],
            calls.Where(name => name is not (null or "user_create" or "user_region" or "item_change")).Take(9));
        Assert.Equal(
            new Dictionary<string, object> { ["curLevel"] = 3L, ["cur_coins"] = 10L, ["born_days"] = 0L },
            machine.Services.EventsNamed("early_10").Single().Parameters);
    }

    [Theory]
    [InlineData(ServiceFault.Fail)]
    [InlineData(ServiceFault.Hang)]
    public void WithoutTheServiceTheGameStartsAndNothingIsSent(ServiceFault fault)
    {
        var machine = Machine.AtLevel(3);
        machine.Services.Analytics.Fault = fault;
        machine.Log.Expect("analytics dependencies");

        using var game = HeadlessGame.Start(machine);
        Report.logError("type", "message", "key");

        // One analytics call and no crash call show that nothing follows the attempt that failed
        // or hung, not even the error logged above.
        Assert.Single(machine.Services.Analytics.Calls);
        Assert.Empty(machine.Services.Crashes.Calls);
        // A failure is logged as one error, whereas a hang gives no answer to log.
        Assert.Equal(fault == ServiceFault.Fail ? 1 : 0, game.Log.Errors.Count);
    }

    [Fact]
    public void PackedArgumentsAreUnpacked()
    {
        using var game = HeadlessGame.AtLevel(3);
        // Each booster's count is its own enum number, so a count reported under the wrong name
        // would show in cur_props.
        foreach (var booster in (ItemType[])[ItemType.Hammer, ItemType.Bomb, ItemType.Undo, ItemType.Hint])
            Profile.SetBoosterCount(booster, (int)booster);
        // The entries below are for level 3, which lies within this limit. The ordinary level
        // therefore reports unlimited_hint, and the postcard level does not.
        Profile.hintUnlimitedLevelMax = 3;

        // The third argument packs two numbers: the hundreds are the type, and the rest less one
        // is the interval. So 103 gives 1 and 2, and 9100 gives 91 and -1.
        Check(() => Report.logNumberMerge(3, 1, 103, 0), ("merge_type", 1L), ("merge_interval", 2L));
        Check(() => Report.logNumberMerge(3, 1, 9100, 0), ("merge_type", 91L), ("merge_interval", -1L));
        // The text is split at "#", and the part after the second one does not reach param2. Null
        // gives an empty param1 and no param2.
        Check(() => Report.logItemChange("Coin", "post_card", 5, 1, "beach#2#more"), ("param1", "beach"), ("param2", "2"));
        Check(() => Report.logItemChange("Coin", "shop", 5, -1, null), ("param1", ""), ("param2", null));
        // For a postcard the level id is the last argument, 9, and not the 3 given first. The prop
        // number 5 is reported by its name.
        Check(
            () => Report.logLevelProp(3, 5, isDaily: false, "", 7, isPostCard: true, 9),
            ("level_id", 9L), ("level_type_str", "post_card"), ("prop_name", "Bomb"));
        Check(
            () => Report.logLevelEnter(3, "play", "normal"),
            ("cur_props", """{"Hammer":1,"Bomb":5,"Undo":3,"Hint":4,"unlimited_hint":1}"""), ("level_group", 1L));
        Check(
            () => Report.logLevelEnter(3, "post_card", "post_card"),
            ("cur_props", """{"Hammer":1,"Bomb":5,"Undo":3,"Hint":4}"""));

        // Compares only the named parameters of the latest event. A missing parameter reads as
        // null, so an expected null also accepts one that was not sent.
        void Check(Action report, params (string Name, object? Value)[] expected)
        {
            report();
            var sent = game.Machine.Services.Events.Last().Parameters;
            Assert.Equal(expected, expected.Select(parameter => (parameter.Name, sent.GetValueOrDefault(parameter.Name))));
        }
    }

    [Fact]
    public void MilestonesReachEachServiceAndATokenIsSentOnce()
    {
        using var game = HeadlessGame.Start(Machine.AtLevel(3));
        var services = game.Machine.Services;
        // A day passes first, so that no win counts as reached too fast.
        game.Machine.Clock.Advance(TimeSpan.FromDays(1));

        // Levels 16 and 105 are no milestones. Level 20 is won twice and its event goes out twice,
        // but the repeat adds no attribution token.
        foreach (var level in (int[])[15, 16, 20, 20, 100, 105, 150, 400, 500]) Win(level);
        // Level 10 is a milestone when won in the ordinary way, so its absence below shows that
        // daily challenges do not count.
        Report.logLevelComplete(10, 0, 0, (int)LevelType.daily_challenge, "20260521", 10, 0, 0, "{}");

        string[] milestones = [.. ((int[])[15, 20, 20, 100, 150, 400, 500]).Select(level => $"level_complete_{level}")];
        Assert.Equal(milestones, services.Events.Select(sent => sent.Name).Where(IsMilestone));
        Assert.Equal(milestones, services.Social.FirstArguments<string>("LogAppEvent").Where(IsMilestone));
        Assert.Equal(["o4hnsv", "u5dlmr", "m7tzie", "i9gkwb"], services.Attribution.FirstArguments<string>("TrackEvent"));

        static bool IsMilestone(string name) => name.StartsWith("level_complete_", StringComparison.Ordinal);
    }

    [Fact]
    public void AMilestoneReachedTooFastIsAMismatchAndCanBeEarnedLater()
    {
        using var game = HeadlessGame.Start(Machine.AtLevel(3));
        // Read both before and after the second win, so this must stay a live view of the calls
        // and not a copied list.
        var tokens = game.Machine.Services.Attribution.FirstArguments<string>("TrackEvent");
        var createdAt = DateTimeOffset.FromUnixTimeMilliseconds(long.Parse(Profile.getCreateTime()));

        // Level 10 is refused 59 seconds after the profile was created and accepted at 60.
        game.Machine.Clock.SetUtcNow(createdAt.AddSeconds(59));
        Win(10);
        Assert.Empty(tokens);
        game.Machine.Clock.SetUtcNow(createdAt.AddSeconds(60));
        Win(10);

        Assert.Equal(["y2cfja"], tokens);
        // Single also proves that the second win raised no mismatch.
        Assert.Equal(0, game.Machine.Services.EventsNamed("level_mismatch").Single().Int("min"));
    }

    /// <summary>
    /// The days away add up, and the day of creation counts as the first. The first row reaches 0,
    /// 1, 1, 2, 3, 6, 6 and 7 days, which gives d2 after one day, d3 after two and d7 after six.
    /// The second reaches 2 and 7, so only d3 is hit.
    /// </summary>
    [Theory]
    [InlineData(ServiceFault.None, new[] { 0, 1, 0, 1, 1, 3, 0, 1 }, "d2 d3 d7")]
    [InlineData(ServiceFault.OtherThread, new[] { 2, 5 }, "d3")]
    [InlineData(ServiceFault.Fail, new[] { 1 }, "d2")]
    public void EachRetentionDayIsReportedOnce(ServiceFault social, int[] daysAway, string expected)
    {
        using var game = HeadlessGame.AtLevel(3);
        game.Machine.Services.Social.Fault = social;

        foreach (var days in daysAway) game.Restart(away: TimeSpan.FromDays(days));

        Assert.Equal(expected.Split(' ').Select(day => day + "_retention"), game.Machine.Services.EventNamesWith("_retention"));
    }

    [Fact]
    public void TheLocalServicesWriteOneJsonLineForEachCall()
    {
        using var game = HeadlessGame.AtLevel(3);

        Report.logShopShow("two\nlines");
        Report.logError("save", "disk full", "slot");

        var journal = Path.Combine(game.Machine.DataFolder, "analytics.jsonl");
        var lines = File.ReadLines(journal).Select(line => JsonNode.Parse(line)!).ToList();
        // The line break is escaped in the JSON, so the entry still takes one line. It is the
        // fifth from the end because the error logged after it writes four.
        Assert.Equal("two\nlines", (string?)lines[^5]["parameters"]!["position"]);
        Assert.Equal(
            ["analytics event save", "crashes log save:disk full", "crashes custom_key save", "crashes exception save"],
            lines[^4..].Select(line => $"{line["service"]} {line["call"]} {line["name"]}"));
    }

    /// <summary>
    /// The 1 stands where the daily challenge call passes its level type, and makes this an
    /// ordinary win that can reach a milestone.
    /// </summary>
    private static void Win(int level) => Report.logLevelComplete(level, 0, 0, 1, "", 0, 0, 0, "{}");
}
