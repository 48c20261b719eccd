/*
 * Runs the event registry inside a headless game and checks which live events are accepted, open,
 * announced and forgotten. Tests either let the game find its own event through AwaitEvent or feed
 * the registry encrypted configs built by Entries. They then move the machine's clock, or restart
 * the game after a time away, to cross the end of an event. Results are read from the registry,
 * from the popups on screen and from the preference keys of the form name_id_data. Registry is the
 * process-wide ActivityManager instance, so a test must start its game before it touches the
 * registry.
 */
using System.Text.Json.Nodes;
using TallyBloom.Content.Downloads;
using TallyBloom.Engine.Net;
using TallyBloom.Flow.Options;
using TallyBloom.Framework.Utilities;
using TallyBloom.Harness.Players;
using TallyBloom.LiveOps.Events;
using TallyBloom.LiveOps.PostCard;
using static TallyBloom.Tests.LiveOps.Events.Entries;

namespace TallyBloom.Tests.LiveOps.Events;

public sealed class ActivityManagerTests
{
    private const int UnlockLevel = 36;
    private const string NineOnes = "[1, 1, 1, 1, 1, 1, 1, 1, 1]";
    /// <summary>
    /// Nine rows of nine make 81 cells. The rows are even and hold the same digit as valid entries
    /// do, so a refusal of this grid is about its size and not its shape.
    /// </summary>
    private const string NineByNine =
        "[" + NineOnes + "," + NineOnes + "," + NineOnes + "," + NineOnes + "," + NineOnes + ","
        + NineOnes + "," + NineOnes + "," + NineOnes + "," + NineOnes + "]";

    private static ActivityManager Registry => ActivityManager.Instance;

    [Fact]
    public void WithoutAHostAPlayerAtTheUnlockLevelFindsTheTwoEventsTakingTurnsAndTheNetworkIsLeftAlone()
    {
        using var game = HeadlessGame.Start(new Machine().ReachLevel(UnlockLevel));
        var seen = new List<(string Name, int Id)>();
        for (var window = 0; window < 3; window++)
        {
            game.RunUntil(() => Registry.getOpenActivity() is not null);
            var activity = Registry.getOpenActivity()!;
            // The third window brings oktoberfest back after its cell 0 was finished in the first.
            // A count of 0 there shows that progress belongs to the event's id and not to its
            // name.
            Assert.Equal(0, activity.getFinishLevelByPage(0));
            activity.finishLevel(0, 0);
            seen.Add((activity.getActivityName(), activity.getActivityId()));

            // Back in the very first moment of the next window.
            game.Restart(away: TimeSpan.FromMilliseconds(activity.getLeftTime() + 1));
            game.Machine.ReachLevel(UnlockLevel);
        }

        Assert.Equal(["oktoberfest", "summer_beach", "oktoberfest"], seen.Select(activity => activity.Name));
        // Three different ids for two names: a returning event counts as a new one.
        Assert.Equal(3, seen.DistinctBy(activity => activity.Id).Count());
        // The cast also asserts that this machine was built without a network; a machine with a
        // host would fail here and not pass by accident.
        Assert.Empty(((NoNetwork)game.Machine.Http).Requests);
    }

    [Fact]
    public void ThePackagedContentServesNothingFromOutsideItsFolder()
    {
        using var game = HeadlessGame.Start(EventPlay.NewMachine());
        // %2F is an encoded slash, so the path has no visible parent step until it is decoded to
        // ../settings.json. The check on the folder therefore has to hold for the decoded name.
        var request = WebRequest.Get(HttpConstants.ResServerUrlBase + "..%2Fsettings.json");
        game.RunUntil(() => request.IsDone);
        Assert.Equal(404, request.StatusCode);
    }

    [Fact]
    public void AnEventOpensAtTheUnlockLevelWhichRemoteConfigurationCanLower()
    {
        // One level below the default unlock level of 36, so no event icon may appear yet.
        using var game = HeadlessGame.Start(new Machine().ReachLevel(35));
        game.Advance(2);
        Assert.Null(game.Shown<ActivityHomeItem>());

        // Level 35 now meets the limit exactly, which must be enough: the next step can close the
        // announcement only if the event has opened.
        Registry.setUnlockLevel(35);
        game.Tap<PostCardStartController>("onClose");
        // Lowers the limit again while the event is already open. This must not add a second icon
        // or repeat the announcement.
        Registry.setUnlockLevel(30);
        game.Advance(2);
        Assert.Single(game.AllShown<ActivityHomeItem>());
        Assert.Null(game.Shown<PostCardStartController>());
    }

    /// <summary>
    /// The rows cover no pages, a page without rows, rows of unequal length, a difficulty of 5, a
    /// grid of 81 cells, a missing name, and names holding path separators. The last literal
    /// reaches the JSON parser as "a\\b", which is the name a\b. Names matter because they become
    /// part of preference keys.
    /// </summary>
    [Theory]
    [InlineData("postCards", "[]")]
    [InlineData("postCards", """[{"levelList": []}]""")]
    [InlineData("postCards", """[{"levelList": [[1, 2], [3]]}]""")]
    [InlineData("postCards", """[{"levelList": [[1]]}, {"levelList": [[5]]}]""")]
    [InlineData("postCards", "[{\"levelList\": " + NineByNine + "}]")]
    [InlineData("eventName", "null")]
    [InlineData("eventName", "\"../../prefs\"")]
    [InlineData("eventName", "\"a\\\\b\"")]
    public void AMalformedEntryIsSkippedAndLoggedWhileTheOthersRun(string key, string value)
    {
        using var game = HeadlessGame.AtLevel(EventPlay.Level);
        game.Log.Expect("Event 1 is skipped");
        // The broken entry comes first, so the sound one is reached only if the loop goes on after
        // a refusal.
        Registry.initActivityFromServer(Config(Running("broken", 1).With(key, JsonNode.Parse(value)), Running("sound", 2)));

        Assert.Equal([2], Registry.getActivityMap().Keys);
        Assert.Single(game.Log.Errors);
    }

    [Theory]
    [InlineData("<html>Log in to use this network</html>")]
    [InlineData("""{"error": "login required"}""")]
    [InlineData("[]")]
    [InlineData("")]
    public void AReplyThatIsNoEventConfigLeavesTheCachedOneInForce(string reply)
    {
        using var game = HeadlessGame.Start(EventPlay.NewMachine());
        var activity = game.AwaitEvent();
        // Taken before the bad reply arrives, as the value that must still be stored afterwards.
        var cached = game.Machine.Prefs.GetString("activityConfig", "");

        game.Log.Expect("not an event config");
        Registry.initActivityFromServer(reply);

        Assert.Single(game.Log.Errors);
        Assert.Equal(cached, game.Machine.Prefs.GetString("activityConfig", ""));
        // An event that drops out of an accepted config loses its record, so a surviving record
        // shows that the reply was not taken for a config without events.
        Assert.True(game.Machine.Prefs.HasKey($"oktoberfest_{activity.getActivityId()}_data"));
    }

    [Fact]
    public void AKnownEventKeepsItsFirstValuesAndOneThatLeavesTheConfigLosesItsRecord()
    {
        using var game = HeadlessGame.AtLevel(EventPlay.Level);
        // The twin repeats id 7 within one config. The first entry with an id wins, so "twin" must
        // not show up in the map.
        Registry.initActivityFromServer(Config(Running("first", 7), Running("twin", 7), Running("leaver", 8)));
        // Changes the end of event 7 and leaves out event 8. Neither alters the map: 7 keeps its
        // first end time, and 8 stays listed for this run although its saved record is deleted.
        Registry.initActivityFromServer(Config(Running("first", 7).With("endTime", 0)));

        Assert.Equal(["first", "leaver"], Registry.getActivityMap().Values.Select(activity => activity.getActivityName()));
        // A full hour left means that the endTime of 0 from the second config was ignored.
        Assert.Equal(Hour, Registry.getActivityMap()[7].getLeftTime());
        Assert.Equal((true, false), (game.Machine.Prefs.HasKey("first_7_data"), game.Machine.Prefs.HasKey("leaver_8_data")));

        // An object without an event list is not an empty config, so it must not delete the
        // records of known events.
        Registry.initActivityFromServer("{}");
        Assert.True(game.Machine.Prefs.HasKey("first_7_data"));
    }

    /// <summary>
    /// The end is inclusive: with 1000 ms to go and 1000 passed, the event is still open though its
    /// text already says Finished, and one millisecond later it is over. An event that had run out
    /// before it was created, or that asks for content version 5, is neither open nor ended. In the
    /// last row 251623022399999 ms are 2912303 whole days and 43199999 ms, just short of 12 hours,
    /// hence 11h.
    /// </summary>
    [Theory]
    [InlineData(4, 1000, 0, true, false, "00:00:01")]
    [InlineData(4, 1000, 1000, true, false, "Finished")]
    [InlineData(4, 1000, 1001, false, true, "Finished")]
    [InlineData(4, -1, 0, false, false, "Finished")]
    [InlineData(5, 26 * Hour, 0, false, false, "1d 2h")]
    [InlineData(5, 1000, 1001, false, false, "Finished")]

    // Ending on the last day of 9999, far beyond 2^31 seconds.
    [InlineData(4, 251_623_022_399_999, 0, true, false, "2912303d 11h")]
    public void TheWindowAndTheContentVersionDecideWhetherAnEventIsOpenOrOver(
        int appVersion, long endsIn, long passed, bool open, bool ended, string timeLeft)
    {
        using var game = HeadlessGame.Start(EventPlay.NewMachine());
        game.AwaitEvent();
        // Created directly and not through the registry, so that an entry whose time is already up
        // can be examined as well.
        var activity = ActivityBase.createActivity(
            Running("Oktoberfest", 1).With("appVersion", appVersion).With("endTime", TimeUtil.getTimeStamp() + endsIn));
        game.Machine.Clock.Advance(TimeSpan.FromMilliseconds(passed));

        // The download flag shares its expected value with isOpen: an event outside its window or
        // for another content version must not ask for its files.
        Assert.Equal((open, open, ended), (activity.isOpen(), activity.needDownload(), activity.isActivityEnd()));
        Assert.Equal(timeLeft, activity.getLeftTimeInStr());
    }

    [Fact]
    public void ProgressIsSavedInTheOrderItWasMadeAndUnlocksPageAfterPage()
    {
        using var game = HeadlessGame.AtLevel(EventPlay.Level);
        var entry = Running("trip", 3);
        var activity = ActivityBase.createActivity(entry);
        // Out of numerical order on purpose, so that sorting the cells on save or load would be
        // noticed.
        foreach (var cell in (int[])[3, 0, 2]) activity.finishLevel(0, cell);
        Assert.Contains("""
            "finishedLevelMap":{"0":[3,0,2]}
            """, game.Machine.Prefs.GetString("trip_3_data", ""));

        // A second object built from the same entry has to get its progress from the saved record.
        activity = ActivityBase.createActivity(entry);
        Assert.False(activity.isPageUnlock(1));
        // The fourth of four cells completes page 0 and opens page 1. The event as a whole is
        // unfinished because the single cell of page 1 remains. The 70 comes from the entry's
        // rewards, [[0, 70]].
        activity.finishLevel(0, 1);
        Assert.Equal([3, 0, 2, 1], activity.getFinishLevelMapByPage(0));
        Assert.Equal((true, false, 70), (activity.isPageUnlock(1), activity.isFinishAllPage(), activity.getUnlockItemCount(0)));

        // A record that is not valid JSON must read as no progress and must not stop the event
        // from being created.
        game.Machine.Prefs.SetString("trip_3_data", "{damaged");
        Assert.Equal(0, ActivityBase.createActivity(entry).getFinishLevelByPage(0));
    }

    [Fact]
    public void AnEventThatRunsOutSaysSoOnceAndTheNextWindowsEventBeginsInTheSameRun()
    {
        using var game = HeadlessGame.Start(EventPlay.NewMachine());
        var ended = game.AwaitEvent();
        game.Tap<PostCardStartController>("onClose");
        game.WaitUntilGone<PostCardStartController>();
        // Stops on the event's last millisecond, which still belongs to it; the frames run by the
        // next wait carry the clock over the end.
        game.Machine.Clock.Advance(TimeSpan.FromMilliseconds(ended.getLeftTime()));

        game.WaitFor<PostCardEndController>();
        // Gives the next event time to push its announcement in; it has to wait until the end
        // popup is closed.
        game.Advance(3);
        Assert.Null(game.Shown<PostCardStartController>());
        game.Tap<PostCardEndController>("onClose");

        var next = game.AwaitEvent();
        Assert.NotEqual(ended.getActivityId(), next.getActivityId());
        // Windows follow each other with neither gap nor overlap: the next starts one millisecond
        // after the inclusive end.
        Assert.Equal(1, next.getActivityData()!.startTime - ended.getActivityData()!.endTime);
        Assert.Single(game.AllShown<ActivityHomeItem>());
        // Nothing may be left to announce, or the end popup would come a second time.
        Assert.False(Registry.checkActivityPopEnd());
    }

    [Fact]
    public void AnEventThatEndedWhileTheGameWasClosedSaysSoBeforeTheNextOneBeginsAndOnlyOnce()
    {
        using var game = HeadlessGame.Start(EventPlay.NewMachine());
        var ended = game.AwaitEvent();
        var record = $"{ended.getActivityName()}_{ended.getActivityId()}_data";
        game.Tap<PostCardStartController>("onClose");

        // The first start after the end is left before the home screen has a quiet moment.
        game.Restart(away: TimeSpan.FromMilliseconds(ended.getLeftTime() + 1));
        // An open settings popup keeps the home screen busy, so the end cannot be announced in
        // this run and must stay pending across the next restart.
        SettingController.createAndPopup();
        game.Advance(3);
        Assert.Null(game.Shown<PostCardEndController>());

        game.Restart();
        game.WaitFor<PostCardEndController>();
        game.Advance(3);
        Assert.Null(game.Shown<PostCardStartController>());
        game.Tap<PostCardEndController>("onClose");
        Assert.NotEqual(ended.getActivityId(), game.AwaitEvent().getActivityId());
        // The record has to outlive the unannounced run, but goes once the player has been told.
        Assert.False(game.Machine.Prefs.HasKey(record));

        // Closes the next event's announcement too, so the last restart should show the icon and
        // neither popup.
        game.Tap<PostCardStartController>("onClose");
        game.Restart();
        game.Advance(3);
        Assert.Equal(
            (false, false, true),
            (IsShown<PostCardEndController>(), IsShown<PostCardStartController>(), IsShown<ActivityHomeItem>()));

        bool IsShown<T>() where T : class => game.Shown<T>() is not null;
    }

    [Fact]
    public void EveryEndedEventThatThePlayerWasToldOfSaysSoOnceInTheOrderOfTheConfig()
    {
        using var game = HeadlessGame.Start(EventPlay.NewMachine());
        game.AwaitEvent();
        game.Tap<PostCardStartController>("onClose");
        Registry.initActivityFromServer(Config(Running("oktoberfest", 7), Running("summer_beach", 8), Running("oktoberfest", 9)));
        game.RunUntil(() => Registry.getActivityMap().Values.All(activity => activity.isResExist()));
        // Marks 8 before 7, the reverse of the config, so the order of the end popups reveals
        // which of the two orders is followed. Event 9 is left unmarked and must end in silence.
        foreach (var told in (int[])[8, 7]) Registry.getActivityMap()[told].finishShowStartView();

        // Two hours exceed the one hour that each entry has left, so all three are over at the
        // next start.
        game.Restart(away: TimeSpan.FromMilliseconds(2 * Hour));
        var said = new List<int>();
        for (var popup = 0; popup < 2; popup++)
        {
            game.WaitFor<PostCardEndController>();
            // Adds the ids whose popOnEnd flag has turned to 1 since the previous popup, which
            // gives the order in which the ends were announced.
            said.AddRange(Registry.getActivityMap().Where(pair => IsSaid(pair.Value)).Select(pair => pair.Key).Except(said));
            game.Tap<PostCardEndController>("onClose");
            game.WaitUntilGone<PostCardEndController>();
        }

        game.AwaitEvent();
        Assert.Equal([7, 8], said);
        Assert.False(Registry.getActivityMap()[9].getActivityData() is { popOnEnd: 1 });
        // The records of told and untold events alike must go, together with the list of ends
        // still to be announced.
        Assert.All(
            ["oktoberfest_7_data", "summer_beach_8_data", "oktoberfest_9_data", "ActivityUntoldEnds"],
            key => Assert.False(game.Machine.Prefs.HasKey(key)));

        static bool IsSaid(ActivityBase activity) => activity.getActivityData() is { popOnEnd: 1 };
    }
}
