/*
 * Guards the stored board: its exact JSON, its survival of a crash at any point of a move, the
 * rejection of damaged records and the separate save of a daily challenge. The tests write or read
 * the storage keys directly and then start or resume the game, so they fix the format itself and
 * not just a round trip. A change to a member's name, order or meaning fails here and would affect
 * boards that players have stored.
 */
using System.Text.Json.Nodes;
using TallyBloom.Board;
using TallyBloom.Board.Movers;
using TallyBloom.Board.Rules;
using TallyBloom.Data.Profile;
using TallyBloom.Data.Tables;
using TallyBloom.Harness.Players;
using static TallyBloom.Harness.Players.BoardSketch;

namespace TallyBloom.Tests.Board;

public class SavedBoardTests : BoardTest
{
    private const string Row = "[1,2,3,4,5,6,7,8,9]";

    [Fact]
    public void TheRecordKeepsItsFormatAndARestartChangesNothingInIt()
    {
        var worm = new MoverRecord(TargetType.Worm, new GridTile(1, 1)) { Reach = 2, Leaves = [2, 6] };
        Start(Sketch("3 7 . . . . . . 1x\n1 2 3 4 5 5 7 8 9", Want(2, TargetType.Worm, 2)) with { Movers = [worm] });
        Game.TapPair(0, 0, 0, 1);
        Game.WaitForRest();
        Press("onClickTips");

        // The match empties the first row, which then goes. So the map keeps one row, the worm
        // moves from row 1 to row 0, and there are two steps: the first, with -1, lists the two
        // cells taken with their digits, the second holds removed row 0 with its contents.
        var expected = $$"""
            {"map":[1,2,3,4,5,5,7,8,9],"step":[[-1,[],[[0,1,7],[0,0,3]]],[0,[3,7,0,0,0,0,0,0,1],[]]],
            "worm":{"row":0,"col":1,"round":1,"leafCount":2,"leaf":[2,6]},"target":[[31,2,2,2,0]],"score":2,"mergeCount":1,
            "totalRows":1,"props":{"Hint":1},"autoShowStep":false,"reviveTimes":0,"level":{{Level}}}
            """.ReplaceLineEndings("");
        Assert.Equal(expected, LocalStorage.GetString("MapData"));

        CrashAndResume();
        // Saving again after the resume must give the same text, so nothing may be lost or
        // recounted while loading.
        Assert.Equal(expected, Board._saveToLocal().ToJson().ToJsonString());
    }

    [Theory]
    [InlineData("3 7 G8/9 . . . . . .", TargetType.GoldJar)]
    [InlineData("3 7 L0/1 . . . . . .", TargetType.GreenJar)]
    [InlineData("3 7 B0/1 . . . . . .", TargetType.BlurJar)]
    [InlineData("3 7 . . . . . . .", TargetType.Bubble)]
    public void ACrashAtAnyMomentOfAMoveEndsWhereTheMoveWouldHave(string row, TargetType goal)
    {
        // Only a goal that is a mover needs one on the board; it sits on the first cell tapped, so
        // the match collects it.
        MoverRecord[] movers = goal.IsMover() ? [new MoverRecord(goal, new GridTile(0, 0))] : [];
        Game.FrameSeconds = 0.1f;
        // The crash comes at a later point each time, from straight after the tap to almost three
        // seconds on, so it falls before, within and after the animations.
        for (var delay = 0f; delay < 3; delay += 0.3f)
        {
            Start(Sketch(row + SparePair, Want(1, goal, 1), Endless) with { Movers = movers });
            Game.TapPair(0, 0, 0, 1);
            Game.Advance(delay);

            CrashAndResume();
            Game.WaitForRest();

            // Whatever the moment, one row is left, the goal is met and the score is 2. A higher
            // score would mean that the move was counted again on resuming.
            Assert.Equal((1, 0, 2), (Board.getRowCount(), Wanted.First(), Board.getScore()));
        }
    }

    [Theory]
    [InlineData(null, "{\"map\": [1, 2")]
    [InlineData("map", "[1,2,3]")]
    [InlineData("map", "[1,2,3,4,5,6,7,8,15]")]
    [InlineData("level", "987654")]
    [InlineData("target", "[]")]
    [InlineData("target", "[[99,1,0,1,0]]")]
    [InlineData("bubble", """{"row":1,"col":0}""")]
    [InlineData("worm", """{"row":0,"col":0,"leaf":[8]}""")]
    [InlineData("step", "[[-1,[],[[1,0,5]]]]")]
    [InlineData("step", $"[[2,{Row},[]]]")]
    [InlineData("step", "[7]")]
    public void ADamagedBoardIsDroppedAndTheLevelStartsAfresh(string? member, string damage)
    {
        // One member of this record is replaced by the damage, or the whole text when no member is
        // named. The score of 77 is a marker: seeing it later would mean that part of the dropped
        // record was used.
        var record = JsonNode.Parse($$"""{"map":{{Row}},"target":[[1,1,0,1,0]],"score":77,"level":3}""")!;
        if (member is not null) record[member] = JsonNode.Parse(damage);
        LocalStorage.SetString(MergeController.STORAGE_MAP_KEY, member is null ? damage : record.ToJsonString());
        // Has to be announced before the level starts, since the message is logged during loading.
        Game.Log.Expect("Dropped the saved board");

        Game.StartLevel();

        Assert.Single(Game.Log.Errors);
        Assert.Equal((Level, Level, 0), (Profile.getCurLevel(), Saved!.Level, Board.getScore()));
    }

    [Fact]
    public void ADailyChallengeHasItsOwnSaveAndIsRetriedOnTheBoardFirstDealt()
    {
        Start("1 2 # # # # # # #" + SparePair);
        // Kept so that the last assertion can show that neither playing nor retrying the challenge
        // touched the campaign's save.
        var campaign = LocalStorage.GetString("MapData");
        Game.GameController.onHome();

        Game.GameController.showGameView();
        Board.initDailyChallenge(Game.GameController, "Daily_20260307", 0, new DateTime(2026, 3, 7));
        // Taken before the bot moves, because a retry must return to this map and not to the one
        // after the move.
        var dealt = Board._saveToLocal().Map;
        Game.PassOpening();
        new Bot(Game).Move();
        Assert.Equal(("March 7", Board.getDailyLevel()), (Board.Level.Title, LocalStorage.GetInt("Daily_20260307")));
        // The challenge's key is the prefix DailyMapData followed by its own name, so each
        // challenge is stored apart.
        Assert.Contains("\"mergeCount\":1", LocalStorage.GetString("DailyMapDataDaily_20260307"));

        Board.onClickAgain();
        Assert.Equal(dealt, Board._saveToLocal().Map);
        Assert.Equal(campaign, LocalStorage.GetString("MapData"));
    }
}
