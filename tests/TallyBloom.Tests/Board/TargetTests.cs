/*
 * Plays small sketched boards to check the goals: how their amounts are worked out, what jars do
 * once full, and how worms, ice worms and bubbles sit, move and come back. Most tests start a
 * board, tap a pair or strike with the hammer, wait for rest and then read the cells and Wanted,
 * the amounts still open. Where a check stands before the wait, that order is the point of it,
 * because state changes ahead of the animation.
 */
using TallyBloom.Board.Movers;
using TallyBloom.Board.Rules;
using TallyBloom.Board.Targets;
using TallyBloom.Board.Views;
using TallyBloom.Data.Tables;
using TallyBloom.Harness.Players;
using static TallyBloom.Harness.Players.BoardSketch;

namespace TallyBloom.Tests.Board;

public class TargetTests : BoardTest
{
    /// <summary>
    /// The blank last line ends the text with a line break, so that another sketch can follow
    /// directly, as in Twins + Twins.
    /// </summary>
    private const string Twins = """
        1 1 2 2 3 3 4 4 5
        6 6 7 7 8 8 9 9 5
        1 2 3 4 5 6 7 8 9

        """;

    /// <summary>
    /// Goal 1 at 100 percent of the two g cells wants 2, and 99 percent of the single f cell still
    /// wants 1. A gold jar goal counts the one jar on the board and ignores the 9; a worm goal
    /// takes its 4 as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 3)]
    [InlineData(1, 100, 2)]
    [InlineData(7, 99, 1)]
    [InlineData(40, 9, 1)]
    [InlineData(312, 4, 4)]
    public void AGoalSAmountIsAShareOfTheCellsACountOfJarsOrItself(int goal, int amount, int wanted)
    {
        Start("4 4 4g 4g 4f 4o 4 G0/3 L0/3" + SparePair);

        var target = TargetItemController.createTarget(Game.Root, Board, goal, [amount], randomNumber: 4, levelStart: false);

        Assert.Equal(wanted, target.targetNum);
    }

    [Fact]
    public void AGreenJarSpreadsLeavesAndReopensTheGrassTarget()
    {
        Start("L0/1 3 7 # # # # # #\n" + Twins, Want(0, TargetType.Grass), Want(1, TargetType.GreenJar));

        Game.TapPair(0, 1, 0, 2);
        Game.WaitForRest();

        // The grass goal started at zero and now wants exactly the leaves that the jar spread.
        // That also keeps the level from being won, though the jar goal is met.
        Assert.Equal([TableManager.getGameConfig().getBlockGenAmount(41), 0], Wanted);
        Assert.Equal(Board.getGrassNum(), Wanted.First());
        Assert.False(Board._levelWin);
    }

    [Fact]
    public void ABlueJarFreezesThePartOfItsRingThatIsOnTheBoard()
    {
        Start("""
            B1/2 3 1  2 # # # # #
            7    # 2s 1 # # # # #
            4    . 3i 1 # # # # #
            """ + SparePair, Want(1, TargetType.BlurJar, 2), Endless);

        // Both tapped cells touch the jar in the corner, and it needs only one more to be full.
        Game.TapPair(0, 1, 1, 0);
        Game.WaitForRest();

        // Of the cells within two steps of the corner, only the live ones without ice end with two
        // layers. The stone, the cleared cells and the 3 at index 18 + 2, which had a layer
        // already, are not among them.
        Assert.Equal([2, 11, 18], Board.Cells.Where(cell => cell.getIce() == 2).Select(cell => cell.getIndex()));
        Assert.Equal((true, 0), (Board.Cells[0, 0].isEmpty(), Wanted.First()));

        CrashAndResume();
        // Taking one layer off after a crash shows that both had been saved.
        Game.Strike("onClickHammer", 1, 2);
        Game.WaitForRest();
        Assert.Equal(1, Board.Cells[1, 2].getIce());
    }

    [Fact]
    public void AWormBlocksItsLeavesJumpsAfterFiveMissesAndIsReplacedWhenCaught()
    {
        // Starting at round 3 leaves two misses until the jump: the first raises the count to 4,
        // the second is the fifth.
        var worm = new MoverRecord(TargetType.Worm, new GridTile(2, 4), Round: 3) { Reach = 2, Leaves = [2, 6] };
        Start(Sketch(Twins + Twins, Want(2, TargetType.Worm, 2)) with { Movers = [worm] });
        Game.PokeCell(new GridTile(2, 5));
        // The tile right of the worm is under a leaf, so the tap selects nothing.
        Assert.Null(Board.lastItem);

        Game.TapPair(0, 0, 0, 1);
        Assert.Equal(4, Saved!.Movers.Single().Round);
        Game.TapPair(0, 2, 0, 3);
        // Checked before waiting: the worm and its leaves have left their cells at once, and the
        // new seat is taken later.
        Assert.DoesNotContain(Board.Cells.States, cell => cell.Worm != WormStatus.None);

        Game.WaitForRest();
        var seat = Board.Movers.Single().Cell;
        Assert.Equal(WormStatus.Worm, seat.State.Worm);

        Game.Strike("onClickHammer", seat.getRow(), seat.getCol());
        Game.WaitForRest();
        Assert.Equal([1], Wanted);
        Assert.True(Board.Movers.Single().Node.Active);
    }

    [Fact]
    public void AWormRidesWithItsCellAndItsLeavesCoverWhateverComesToLieNextToIt()
    {
        // Each leaf covers just the neighbouring tile, up and down here. The 6 in the top row is
        // two rows away until the row between goes.
        var worm = new MoverRecord(TargetType.Worm, new GridTile(2, 4)) { Reach = 2, Leaves = [0, 4] };
        var rows = "1 2 3 4 6 # # # #\n3 7 . . . . . . .\n# # # # 2 # # # #" + SparePair;
        Start(Sketch(rows, Want(1, TargetType.Worm, 2)) with { Movers = [worm] });

        Game.TapPair(1, 0, 1, 1);
        Game.WaitForRest();
        // A board at rest may still have cells sliding up, so the slide gets a second to finish
        // before positions are compared.
        Game.Advance(1);
        Assert.Equal((BoardSpace.CentreOf(new GridTile(1, 4)), WormStatus.Leaf), SeatAndTopCell());

        Press("onClickUndo");
        Assert.Equal((BoardSpace.CentreOf(worm.Tile), WormStatus.None), SeatAndTopCell());

        (Vector2, WormStatus) SeatAndTopCell() => (Board.Movers.Single().Node.LocalPosition, Board.Cells[0, 4].State.Worm);
    }

    [Fact]
    public void AnIceWormFreezesItsNeighboursOnceHoweverOftenTheLevelIsResumed()
    {
        var worm = new MoverRecord(TargetType.IceWorm, new GridTile(1, 4)) { Reach = 4, IceLayers = 3 };
        Start(Sketch(Twins, Want(1, TargetType.IceWorm, 4, 3)) with { Movers = [worm] });

        // The first pass looks before any resume, the others after one to three. Freezing again
        // would change the number of cells with exactly three layers.
        for (var resumed = 0; resumed < 4; resumed++)
        {
            Assert.Equal(4, Board.Cells.Count(cell => cell.getIce() == 3));
            CrashAndResume();
            Game.WaitForRest();
        }
    }

    [Fact]
    public void AMoverWithNoFreeCellWaitsForOne()
    {
        Start(Sketch("3 7 # 2i # # # # #", Want(2, TargetType.Bubble)));

        // Once this pair is gone only the iced 2 is left, and a mover cannot sit there until the
        // hammer has freed it.
        Game.TapPair(0, 0, 0, 1);
        Game.Strike("onClickHammer", 0, 3);
        // Freeing the cell does not seat the mover at once; that happens while the board comes to
        // rest.
        Assert.Empty(Board.Movers);

        Game.WaitForRest();
        Assert.Equal(new GridTile(0, 3), Board.Movers.Single().Cell.Tile);
    }
}
