/*
 * Uses the hammer, bomb, swap, undo and hint on sketched boards and checks what they change, what
 * they cost and whether a move is counted. BoardTest stocks 500 of each booster beforehand, so a
 * cost shows up as a difference from Stock. A booster button starts the aim and a tap picks the
 * cell; for the hammer and the bomb, UseTipController then confirms or cancels. Many sketches end
 * in SparePair, which adds one more match to the counter.
 */
using TallyBloom.Board.Rules;
using TallyBloom.Board.Views;
using TallyBloom.Data.Economy;
using TallyBloom.Data.Tables;
using TallyBloom.Flow.Level;
using TallyBloom.Harness.Players;
using static TallyBloom.Harness.Players.BoardSketch;

namespace TallyBloom.Tests.Board;

public class BoosterTests : BoardTest
{
    [Theory]
    [InlineData("4g", "4x")]
    [InlineData("4ii", "4i")]
    [InlineData("4f", "4o")]
    public void TheHammerTakesOneLayerAndSparesTheNeighbours(string before, string after)
    {
        // The 2i and 3f stand on either side of the struck cell. A match there would have changed
        // such neighbours too; a blow must leave them as they are.
        Start($"2i {before} 3f # # # # # #" + SparePair);

        Game.Strike("onClickHammer", 0, 1);
        Game.WaitForRest();

        AssertCells($"2i {after} 3f");
        Assert.Equal((Stock - 1, 1), (Profile.getHammerCount(), Board._totalMoves));
    }

    [Fact]
    public void TheBombIsClippedToTheBoardAndMayBeAimedAtAClearedCell()
    {
        Start(". 1 2 # # # # # .\n3ii 4 6 # # # # # #" + SparePair);

        Press("onClickBomb");
        // Nothing within reach of this corner can be hit, so no frame appears and the aim stays
        // open for the next tap.
        Game.TapCell(0, 8);
        Assert.Null(Board.Node.Find("ItemScope"));

        Game.TapCell(0, 0);
        var frame = Board.Node.Find("ItemScope")!;
        // At the corner just two by two cells are left, hence a frame 200 wide whose centre lies
        // half a cell right of and below the tapped cell's. The 1 and the 4 are cleared and 3ii
        // loses a layer, while the 2 and the 6 in column 2 stay.
        Assert.Equal((new Vector2(200), new Vector2(72 + 50, -51 - 50)), (frame.Size, frame.LocalPosition));

        Game.Tap<UseTipController>("onClickUse");
        Game.WaitForRest();
        AssertCells(". 1x 2 # # # # # .\n3i 4x 6");
        Assert.Equal("""{"Bomb":1}""", Board.getUsedPropsStr());
    }

    [Fact]
    public void TheAimFollowsItsCellWhenARowGoes()
    {
        Start("3 7 . . . . . . .\n1 2 # # # # # # #" + SparePair);
        // The 3 and 7 empty row 0, which still waits while the hammer is aimed at the 2 in row 1.
        // Once the row goes, the 2 is in row 0, and frame and blow must both land there.
        Game.TapPair(0, 0, 0, 1);
        Press("onClickHammer");
        Game.TapCell(1, 1);
        Game.WaitForRest();

        Assert.Equal(BoardSpace.CentreOf(new GridTile(0, 1)), Board.Node.Find("ItemScope")!.LocalPosition);
        Game.Tap<UseTipController>("onClickUse");
        Game.WaitForRest();
        AssertCells("1 2x");
    }

    [Fact]
    public void ASwapIsCountedAndSurvivesACrashInMidAirAndASecondTapDeselects()
    {
        Start("1 2 9i 8 # # # # #" + SparePair);

        Press("onClickExchange");
        // Tapping the same cell twice picks it and lets it go, which costs nothing.
        Game.TapPair(0, 0, 0, 0);
        Assert.Equal((null, Stock), (Board.lastItem, Profile.getExchangeCount()));

        // The crash comes with no wait after the swap, so the board and the spent booster must
        // have been saved at once. The digits change places but the layer stays in column 2: "2
        // 9i" becomes "9 2i". Now 1 and 9 match beside the spare pair, which makes the counter 2.
        Game.TapPair(0, 1, 0, 2);
        CrashAndResume();
        AssertCells("1 9 2i 8");
        Assert.Equal((Stock - 1, "2", 0), (Profile.getExchangeCount(), Counter, Board._totalMoves));

        Press("onClickUndo");
        AssertCells("1 2 9i 8");
        Assert.Equal("1", Counter);
    }

    [Fact]
    public void NothingIsSpentWithoutAnEffectAndAMissingBoosterIsOffered()
    {
        Start("1 2 # # # # # # #" + SparePair);

        // There is no move to undo, the second hint press finds the first hint still showing, and
        // the hammer's aim is closed unused. Only one hint is paid for.
        Press("onClickUndo");
        Press("onClickTips");
        Press("onClickTips");
        Press("onClickHammer");
        Game.TapCell(0, 0);
        Game.Tap<UseTipController>("onClose");
        Assert.Equal("""{"Hint":1}""", Board.getUsedPropsStr());
        Assert.Equal((Stock, Stock - 1, Stock), (Profile.getUndoCount(), Profile.getTipsCount(), Profile.getHammerCount()));

        Profile.SetBoosterCount(ItemType.Bomb, 0);
        Press("onClickBomb");
        Game.WaitFor<ReplenishItemController>();
        Assert.Equal(Props.None, Board.getCurProp());
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(9, false)]
    public void AnIdlePlayerGetsAFreeHintOnlyTowardsATarget(int wantedDigit, bool hinted)
    {
        Start("3 7 # # # # # # #" + SparePair, Want(5, TargetType.Number, wantedDigit));
        Game.FrameSeconds = 1 / 3f;

        Game.Advance(90);

        // The 3 and 7 help a target of 3. For a target of 9 neither they nor the spare fives are
        // of use, so no hint comes.
        Assert.Equal(hinted ? new MatchPair(new GridTile(0, 0), new GridTile(0, 1)) : null, Board.tipMatchPair);
        Assert.Equal(Stock, Profile.getTipsCount());
    }

    [Fact]
    public void AHintThatIsOutOfSightOrTappedAwayIsPointedAtAgainForNothing()
    {
        var filler = string.Concat(Enumerable.Repeat("# # # # # # # # #\n", 30));
        Start($"3 7 1 # # # # # #\n{filler}");
        Press("onClickTips");
        // The 3 and the 1 make no match; these taps only dismiss the hint. The board is then
        // scrolled to its last row, so the next press has to point again and scroll back, still
        // for the price of one hint.
        Game.TapPair(0, 0, 0, 2);
        Board.ScrollToShow(new RowRange(30, 30));

        Press("onClickTips");

        Assert.Equal((0, Stock - 1), (Board.VisibleRows.Start, Profile.getTipsCount()));
        Assert.All([Board.Cells[0, 0], Board.Cells[0, 1]], cell => Assert.NotNull(cell.Node.Find("tipImageList")));
    }

    [Fact]
    public void AHintAskedForWhileARowWaitsComesOnceItHasGoneAndIsOneThatTapsMake()
    {
        // The 3 and the 7 join across the emptied row only while it waits; a tap takes no such path.
        Start("# # # # # # # # 3\n1 9 . . . . . . .\n7 # # # # # # # #" + SparePair, Want(5, TargetType.Number, 3));
        Game.TapPair(1, 0, 1, 1);
        Press("onClickTips");
        Assert.Equal((null, Stock), (Board.tipMatchPair, Profile.getTipsCount()));

        Game.WaitForRest();

        // With the emptied row gone the 7 has moved up to row 1, so it follows the 3 at the end of
        // row 0 in reading order. The earlier press is charged only now.
        var hint = new MatchPair(new GridTile(0, 8), new GridTile(1, 0));
        Assert.Equal((hint, Stock - 1, "2"), (Board.tipMatchPair, Profile.getTipsCount(), Counter));
        Assert.All([Board.Cells[0, 8], Board.Cells[1, 0]], cell => Assert.NotNull(cell.Node.Find("tipImageList")));
        Game.TapPair(hint);
        Game.WaitForRest();
        Assert.Equal("1", Counter);
    }

    [Fact]
    public void HintsCostNothingOnTheEarlyLevelsThatAreSetFree()
    {
        // The limit includes the level itself. With no hints in stock, the press can succeed only
        // because it is free.
        Profile.hintUnlimitedLevelMax = Level;
        Profile.setTipsCount(0);
        Start("1 2 # # # # # # #" + SparePair);

        Press("onClickTips");

        Assert.NotNull(Board.tipMatchPair);
        Assert.True(Board.Node.Find("unlimitedNode")!.Active);
    }
}
