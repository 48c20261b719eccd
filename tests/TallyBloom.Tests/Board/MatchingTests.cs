/*
 * Checks the matching rules by tapping cells: what can be selected, which pairs match, what a
 * match does to its neighbours, and how emptied rows wait, fade, go and return with undo. In the
 * sketches "x" after a digit marks it as cleared. Several tests act a fraction of a second after a
 * match, while the emptied row is still on the board. One test compares the board's own list of
 * pairs with what taps really do on random boards.
 */
using TallyBloom.Board;
using TallyBloom.Board.Rules;
using TallyBloom.Board.Views;
using TallyBloom.Data.Tables;
using TallyBloom.Harness.Players;
using static TallyBloom.Harness.Players.BoardSketch;

namespace TallyBloom.Tests.Board;

public class MatchingTests : BoardTest
{
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 12)];

    [Fact]
    public void ATapSelectsMovesOrDropsTheSelectionAndBlockedCellsIgnoreIt()
    {
        Start("3 4 7 3i 3f G0/3 # 3x 1" + SparePair);

        // Each entry is the column tapped and the column selected afterwards. The 3 and 7 are
        // parted by a 4, so the second tap moves the selection; columns 3 to 7 leave it alone, and
        // tapping column 2 again drops it.
        foreach (var (col, selected) in ((int, int?)[])[(0, 0), (2, 2), (3, 2), (4, 2), (5, 2), (6, 2), (7, 2), (2, null)])
        {
            Game.PokeCell(new GridTile(0, col));
            Assert.Equal(selected, Board.lastItem?.getCol());
        }

        Assert.Equal(0, Board._totalMoves);
    }

    /// <summary>
    /// Plays random boards to the end by real taps. At each rest every two cells are tapped, and exactly the pairs that
    /// the board lists are matched: each from the same board, and each of the others changes nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void TwoTapsMatchExactlyThePairsThatTheBoardLists(int seed)
    {
        // The seed fixes the board, so a failing case can be played again.
        var random = new Random(seed);
        // Repeats serve as weights: 5 of the 13 kinds are cleared digits, which open long paths
        // between cells.
        string[] kinds = ["x", "x", "x", "x", "x", "", "", "", "i", "f", "o", "g", "s"];
        var rows = Enumerable.Range(0, random.Next(2, 5)).Select(_ => string.Join(' ', Enumerable.Range(0, 9).Select(_ =>
            random.Next(14) switch
            {
                0 => "#",
                1 => "G0/4",
                _ => $"{random.Next(1, 10)}{kinds[random.Next(kinds.Length)]}",
            })));
        Start(string.Join('\n', rows) + SparePair);

        while (Board.GetAllMatchPairs() is { Count: > 0 } listed)
        {
            var atRest = Board._saveToLocal();
            var tiles = Enumerable.Range(0, Board.Cells.States.Count).Select(GridTile.AtIndex).ToArray();
            // Takes each two cells once, lower index first. The smallest board has 3 rows with the
            // spare pair, so 27 cells and 351 pairs.
            foreach (var (first, second) in tiles.SelectMany(_ => tiles, (a, b) => (a, b)).Where(at => at.a.Index < at.b.Index))
            {
                if (listed.Contains(new MatchPair(first, second))) continue;

                Game.PokeCell(first);
                Game.PokeCell(second);
                // A failed second tap may leave a cell selected, which would become the first half
                // of the next pair; tapping it again clears it.
                if (Board.lastItem is { } selected) Game.PokeCell(selected.Tile);
                Assert.Equal(atRest.Moves, Board._totalMoves);
                Assert.Equal(atRest.Map, Board._saveToLocal().Map);
            }

            foreach (var pair in listed)
            {
                // Every listed pair is tried on the same resting board, so an earlier match cannot
                // make or break a later one.
                Start(atRest);
                Game.PokeCell(pair.Tile1);
                Game.PokeCell(pair.Tile2);
                Assert.Equal(atRest.Moves + 1, Board._totalMoves);

                // Leaving saves the move, so that it cannot overwrite the board stored for the next try.
                if (pair != listed[^1]) Game.GameController.onHome();
            }

            // The last listed pair is not left, so its result is the board for the next round.
            // Play goes on until no pair is listed.
            Game.WaitForRest();
        }
    }

    [Fact]
    public void AMatchClearsBothCellsAndReachesTheirNeighbours()
    {
        Start("""
            3   7g 1i 4 2 4 2 4 2
            2iii 6f G0/3 1 6 1 6 1 6
            """ + SparePair, Want(2, TargetType.Number, 7), Want(2, TargetType.Grass));

        Game.TapPair(0, 0, 0, 1);
        Game.WaitForRest();

        // Diagonal neighbours count as well. The 2iii touches both cleared cells and loses two
        // layers; the 1i and the jar touch only the 7 and change by one. Each target falls from 2
        // to 1, and the match scores 2.
        AssertCells("""
            3x 7x 1    4 2 4 2 4 2
            2i 6o G1/3 1 6 1 6 1 6
            """);
        Assert.Equal([1, 1], Wanted);
        Assert.Equal(2, Board.getScore());
    }

    [Fact]
    public void AShellTakesADigitThatIsNeitherItsOwnNorWanted()
    {
        // The exact new digit is not known in advance, so one round could pass by luck. It must
        // differ from the 4 that the shell held and from the wanted 6.
        for (var round = 0; round < 20; round++)
        {
            Start("4s 4 # # # # # # #" + SparePair, Want(9, TargetType.Number, 6));
            Game.TapPair(0, 0, 0, 1);

            Assert.True(Board.Cells[0, 0].State is { CanMatch: true, Number: not (4 or 6) });
        }
    }

    [Fact]
    public void RowsEmptiedTogetherEarnABonusAndComeBackWithOneUndo()
    {
        const string rows = """
            1x . . . . . . . 3
            7  . . . . . . . 2x
            """;
        Start(rows + SparePair);

        Game.TapPair(0, 8, 1, 0);
        Game.WaitForRest();
        // The 3 ends row 0 and the 7 begins row 1, so they are neighbours in reading order, and
        // both rows empty at once. The 22 points are 2 for the match and 20 for the rows; the
        // spare row is left.
        Assert.Equal((1, 22, 2), (Board.getRowCount(), Board.getScore(), Board._totalRows));

        Press("onClickUndo");
        AssertCells(rows + SparePair);
        Assert.Equal("2", Counter);
    }

    [Fact]
    public void ARowRefilledWhileItWaitsStays()
    {
        Start("3 7 . . . . . . ." + SparePair);

        Game.TapPair(0, 0, 0, 1);
        Game.Advance(0.4f);
        // The undo comes while the row still waits to go. The further second outlasts that wait,
        // to show that it was called off and that the fade left no trace.
        Press("onClickUndo");
        Assert.All(Board.Cells, cell => Assert.Equal(1, cell.Node.Alpha));
        Game.Advance(1);

        AssertCells("3 7 . . . . . . ." + SparePair);
        Assert.All(Board.Cells, cell => Assert.Equal((1, 1), (cell.Node.Alpha, cell.Node.DrawnScale)));
    }

    [Fact]
    public void ARowEmptiedAgainAfterAnUndoWaitsAndFadesAnew()
    {
        Start("3 7 . . . . . . .\n1 2 3 4 5 6 7 8 9" + SparePair);
        Game.TapPair(0, 0, 0, 1);
        Game.Advance(0.4f);
        Press("onClickUndo");
        Game.TapPair(0, 0, 0, 1);
        Game.Advance(0.3f);

        // Only 0.3 has passed since the second match, but 0.7 since the first. A wait left over
        // from the first would have taken the row early.
        Assert.Equal(3, Board.getRowCount());
        Assert.InRange(Board.Cells[0, 0].Node.Alpha, 0.01f, 0.99f);
        Game.WaitForRest();
        AssertCells("1 2 3 4 5 6 7 8 9" + SparePair);
    }

    [Fact]
    public void ARowThatUndoBringsBackStillEmptyGoesAgain()
    {
        Start("3 7 . . . . . . .\n2 8 # # # # # # #" + SparePair);
        Game.TapPair(0, 0, 0, 1);
        // The second match follows without a pause, so the emptied row 0 is still on the board
        // when that move is recorded. Undoing the move brings row 0 back empty, and it has to go
        // once more.
        Game.TapPair(1, 0, 1, 1);
        Game.WaitForRest();

        Press("onClickUndo");
        Game.WaitForRest();

        AssertCells("2 8 # # # # # # #" + SparePair);
    }

    [Fact]
    public void ATileThatIsScrolledOutOfViewDoesNotBurstOverTheBars()
    {
        // Fourteen rows with the 4 at the top and the 6 in row 13, too far apart to be in view
        // together. By the second tap the 4 is out of sight, so only the 6 may burst.
        var column = $"4{new string('.', 12)}6";
        Start(string.Concat(column.Select(cell => $"{cell} # # # # # # # #\n")) + SparePair);

        Game.TapPair(0, 0, 13, 0);

        Assert.Equal(Board.Cells[13, 0].getPos().Y, Assert.Single(Game.AllShown<TileBurst>()).Node.WorldPosition.Y, 0.01);
    }

    [Fact]
    public void TheBoardScrollsByWheelAndDragAndAPaidHintIsBroughtIntoView()
    {
        Start(string.Concat(Enumerable.Repeat("1 # 2 # 3 # 4 # 5\n# # # # # # # # #\n", 15)) + SparePair.Replace("5", "6"));

        Game.Wheel(Vector2.Zero, -2);
        Game.Advance(1);
        Assert.Equal(3, Board.VisibleRows.Start);

        Game.Drag(new Vector2(0, -300), new Vector2(0, 0));
        Assert.True(Board.VisibleRows.Start > 4);

        Game.Tap<MergeController>("onClickTips");
        // The only pair is the sixes in row 30, far below the view that the drag left, so this
        // cell can be tapped only if the hint scrolled the board there.
        Assert.True(Game.CanTap(Board.Cells[30, 8].Node));
    }
}
