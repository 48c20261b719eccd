/*
 * Checks how a level ends: when it counts as won, when the revive offer may come and what a revive
 * adds. Effects of a match arrive some time after it, so the tests act or look while pieces are
 * still in the air or rows still wait. Most boards here leave out SparePair, because they have to
 * run out of matches.
 */
using TallyBloom.Board.Movers;
using TallyBloom.Board.Rules;
using TallyBloom.Data.Tables;
using TallyBloom.Flow.Level;
using TallyBloom.Harness.Players;
using static TallyBloom.Harness.Players.BoardSketch;

namespace TallyBloom.Tests.Board;

public class EndingTests : BoardTest
{
    [Fact]
    public void ALevelIsWonOnceWhenTheLastPieceLandsAndTheLeftoversBecomeScore()
    {
        Start("3 3 1 2 1 2 1 2 1\n. . . . . . . 4 4", Want(2, TargetType.Number, 3));

        Game.TapPair(0, 0, 0, 1);
        Game.Advance(0.7f);
        // The last wanted 3 is matched but its piece has not landed, so the level is not won yet.
        Assert.False(Board._levelWin);

        // This row goes after the win, which must not bring the save back.
        Game.TapPair(1, 7, 1, 8);
        Game.WaitFor<LevelVictoryController>();
        Game.Advance(1);
        Assert.Null(Saved);

        Game.WaitFor<LevelCompleteController>();
        // The 4 is two matches at 2 points each, and 7 * 5 is the seven digits left in row 0 at 5
        // each. The row that goes after the win adds nothing.
        Assert.Equal((Level + 1, 4 + 7 * 5), (Profile.getCurLevel(), Board.getScore()));
        Assert.Single(Game.Machine.Services.EventsNamed("level_complete"));
    }

    [Theory]
    [InlineData("3 7 # # # # # # #", TargetType.Bubble)]
    [InlineData("3 7 G0/1 # # # # # #", TargetType.GoldJar)]
    public void AWinThatIsStillInTheAirGetsNoOffer(string row, TargetType goal)
    {
        // The match leaves no further pair while the piece that wins is still on its way, so the
        // board looks dead for a moment.
        Start(row, Want(1, goal));

        Assert.True(new Bot(Game).Play());
        Assert.False(Board._levelRevive);
    }

    [Theory]
    [InlineData("3 7 4f 6 # # # # #")]
    [InlineData("3 7 # # # # # # #\n4 G0/1 6 # # # # # #")]
    [InlineData("1 # # # # # # # #\n3 7 . . . . . . .\n# 9 # # # # # # #")]
    public void APairThatIsOnItsWayGetsNoOfferAndTheDeadBoardAfterItDoes(string rows)
    {
        // The second pair does not exist until the first match takes effect: it frees the 4f,
        // fills the jar between 4 and 6, or removes the row between 1 and 9. An offer in that gap
        // would come too early.
        Start(rows);
        var bot = new Bot(Game);

        Assert.True(bot.Move());
        Assert.True(bot.Move());
        Assert.False(bot.Move());
        Game.WaitFor<ReviveTipsController>();
    }

    [Fact]
    public void ABlowThatIsOvertakenByTheWinIsNotSpent()
    {
        Start("3 7 G0/1 1 2 # # # #", Want(1, TargetType.GoldJar));
        Game.TapPair(0, 0, 0, 1);
        Press("onClickBomb");
        Game.TapCell(0, 4);
        // The bomb is aimed before the jar's win arrives and confirmed after it. The blow must
        // then cost no bomb and count no move.
        Game.RunUntil(() => Wanted.Single() == 0);
        Game.Advance(1);

        Game.Tap<UseTipController>("onClickUse");
        Game.WaitFor<LevelCompleteController>();

        Assert.Equal((Stock, 1), (Profile.getBombCount(), Board._totalMoves));
    }

    [Fact]
    public void AWormWhoseLeavesCoverTheLastPairBringsTheOffer()
    {
        var worm = new MoverRecord(TargetType.Worm, new GridTile(0, 1)) { Reach = 2, Leaves = [2, 6] };

        Start(Sketch("3 7 3 # # # # # #", Want(1, TargetType.Worm, 2)) with { Movers = [worm] });

        // The 7 could pair with a 3, but the worm leaves the counter at 0, so the offer comes
        // before any move.
        Assert.Equal(("0", true), (Counter, Board._levelRevive));
    }

    [Fact]
    public void AReviveAddsACopyOfEachDigitAndLosesNoneThroughShellsOrEmptiedJars()
    {
        Start("3 7 G0/1 # 1s # 2 # 4", Want(1, TargetType.GoldJar), Endless);
        new Bot(Game).Play();

        Game.Tap<ReviveController>("onRevive");
        Game.Advance(2.2f);
        // Read while the revive is still playing, this shows that the save already holds the final
        // digits. After 3 and 7 are matched, 1, 2 and 4 are left, and each must appear twice.
        int[] saved = [.. Saved!.Map.Select(code => CellCode.Unpack(code).Number)];
        Game.WaitForRest();

        Assert.Equal([1, 1, 2, 2, 4, 4], Board.Cells.Where(cell => cell.hasNumber()).Select(cell => cell.getNumber()).Order());
        Assert.Equal(saved, Board.Cells.Select(cell => cell.getNumber()));
        Assert.Equal(1, Board.getReviveTimes());
    }
}
