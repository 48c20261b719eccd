/*
 * Pins down the rules that work on bare cells, without a running game: which two cells match and
 * by which path, what blocks them, how a cell is packed into an integer, and which pair a hint
 * picks. Generated cells feed the properties, where pair search is held against brute force and
 * packing against unpacking. Sketched boards feed the cases whose exact numbers matter.
 */
using CsCheck;
using TallyBloom.Board.Rules;
using TallyBloom.Harness.Players;

namespace TallyBloom.Tests.Board.Rules;

public class MatchRuleTests
{
    /// <summary>
    /// The kind is a weight out of 20: nine are cleared cells, so that long open paths are common,
    /// and 16 to 19 fall through to a plain digit.
    /// </summary>
    private static readonly Gen<CellState> AnyCell = Gen.Select(Gen.Int[1, 9], Gen.Int[0, 19], (digit, kind) => kind switch
    {
        < 9 => new CellState { Number = digit, Empty = true },
        9 => new CellState { Stone = true },
        10 => new CellState { Jar = JarType.Gold, JarCapacity = 3 },
        11 => new CellState { Number = digit, Ice = 1 },
        12 => new CellState { Number = digit, Flower = FlowerStatus.Closed },
        13 => new CellState { Number = digit, Worm = WormStatus.Leaf },
        _ => new CellState { Number = digit, Shell = kind == 14, Leaf = kind == 15 },
    });

    /// <summary>
    /// Rows that are wholly cleared are filtered out, so the boards have 1 to 12 rows with
    /// something left in each.
    /// </summary>
    [Fact]
    public void ThePairsFoundAreExactlyThePairsThatTwoTapsWouldMatch() =>
        AnyCell.Array[9].Where(row => !row.All(cell => cell.Empty)).Array[1, 12].Sample(rows =>
        {
            CellState[] cells = [.. rows.SelectMany(row => row)];
            GridTile[] tappable =
                [.. cells.Index().Where(at => at.Item.TakesTap(Props.None)).Select(at => GridTile.AtIndex(at.Index))];
            // Keeping only pairs whose first index is lower counts each pair once and yields them
            // already sorted, as the comparison needs. The later tile is passed first, so a match
            // must also be found against reading order.
            var accepted = tappable.SelectMany(_ => tappable, (a, b) => new MatchPair(a, b))
                .Where(pair => pair.Tile1.Index < pair.Tile2.Index && Paths.MatchCode(cells, pair.Tile2, pair.Tile1) > 0);

            Assert.Equal(accepted, Pairs.FindAll(cells).OrderBy(pair => pair.Tile1.Index).ThenBy(pair => pair.Tile2.Index));
        }, iter: 3000);

    /// <summary>
    /// The hundreds name the rule, 1 for a row or column, 2 for a diagonal, 3 for reading order,
    /// and the rest is the distance: 302 joins cells 16 and 18 round the row end. Zero is no match:
    /// a stone between, the same cell twice, or a whole cleared row to cross in reading order.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 4, 104)]
    [InlineData(0, 4, 0, 6, 0)]
    [InlineData(0, 0, 2, 0, 102)]
    [InlineData(0, 4, 2, 2, 202)]
    [InlineData(0, 6, 1, 7, 201)]
    [InlineData(0, 6, 1, 5, 201)]
    [InlineData(1, 7, 2, 0, 302)]
    [InlineData(2, 8, 4, 0, 0)]
    [InlineData(0, 0, 0, 0, 0)]
    public void APathIsNamedByTheFirstRuleThatFindsIt(int row1, int col1, int row2, int col2, int code)
    {
        var cells = BoardSketch.Cells("""
            3 . . . 7 # 3 . .
            . . . . . 3 1 7 .
            3 1 7 2 2 2 2 2 5
            . . . . . . . . .
            5 1 1 1 1 1 1 1 1
            """);

        Assert.Equal(code, Paths.MatchCode(cells, new GridTile(row1, col1), new GridTile(row2, col2)));
    }

    /// <summary>
    /// Cell (1, 8) has index 17, so 16 cells lie between it and the start. Cell (2, 1) would have
    /// 18 and reports none, so zero here does not mean that the way is free.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 2)]
    [InlineData(3, 0, 2)]
    [InlineData(3, 3, 2)]
    [InlineData(1, 8, 16)]
    [InlineData(2, 1, 0)]
    public void BlockersLieOnTheLineOrInReadingOrderUnlessThereAreTooMany(int row, int col, int blockers)
    {
        var cells = Enumerable.Repeat(new CellState { Number = 1 }, 36).ToArray();

        Assert.Equal(blockers, Paths.Blockers(cells, new GridTile(row, col), new GridTile(0, 0)).Count);
    }

    /// <summary>
    /// Fill and capacity are drawn independently, also for cells without a jar, so even odd
    /// combinations such as 10 of 0 must survive. Worm marks are removed first, and the round trip
    /// is only claimed without them.
    /// </summary>
    [Fact]
    public void ACellSurvivesItsCodeWhateverTheJarHolds() =>
        Gen.Select(AnyCell, Gen.Int[0, 10], Gen.Int[0, 10], Gen.Int[0, 7], (cell, fill, capacity, ice) =>
                cell with { Worm = WormStatus.None, JarFill = fill, JarCapacity = capacity, Ice = ice })
            .Sample(cell => CellCode.Unpack(CellCode.Pack(cell)) == cell && CellCode.IsSound(CellCode.Pack(cell)), iter: 2000);

    /// <summary>
    /// Moving a bit would misread boards already stored. A fill of 9 is split: its low three bits,
    /// 1, sit at bit 14 and its 8 at bit 23, because capacity starts at bit 17.
    /// </summary>
    [Theory]
    [InlineData("7iig", 1095)]
    [InlineData("9xs", 9 + 16 + 512)]
    [InlineData("#", 256)]
    [InlineData("1f", 1 + (2 << 21))]
    [InlineData("L7/9", (2 << 11) + (7 << 14) + (9 << 17))]
    [InlineData("B9/10", (3 << 11) + (1 << 14) + (10 << 17) + (1 << 23))]
    public void SavedBoardsRelyOnWhereTheBitsAre(string cell, int code) =>
        Assert.Equal(code, CellCode.Pack(BoardSketch.Cells(cell)[0]));

    [Fact]
    public void TheHintPrefersWhatIsUsefulThenWhatIsInSightThenTheMiddle()
    {
        var cells = BoardSketch.Cells("""
            1g 1g # 2 2 # 3 3 #
            #  #  # # # # # # #
            4g 4  # 5 5 # 8g 8 #
            """);
        var pairs = Pairs.FindAll(cells);

        Assert.Equal(new GridTile(0, 0), Best(RowRange.None));
        Assert.Equal(new GridTile(2, 0), Best(new RowRange(1, 2)));
        // Asking for the digit 5 lifts the plain 5 5 above the pairs that have a leaf.
        Assert.Equal(new GridTile(2, 3), Best(new RowRange(1, 2), 5));
        // Null although two pairs are offered, so a caller cannot take a hint for granted just
        // because pairs exist.
        Assert.Null(new HintScore(cells, new RowRange(0, 2), [], null).Best([pairs[1], pairs[2]]));

        GridTile? Best(RowRange inSight, params int[] digits) => new HintScore(cells, inSight, digits, null).Best(pairs)?.Tile1;
    }
}
