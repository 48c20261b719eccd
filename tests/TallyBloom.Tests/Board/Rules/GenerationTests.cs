/*
 * Checks how levels are generated: dealt digits, number targets, the layout of template rows, the
 * choice of templates, the share of gold jars and the decoding of goal codes. Random parts are
 * tested by properties that hold for any draw, or pinned by the Layers stub, so no seed is needed.
 * The tests share no state beyond the headless game, which xUnit builds anew for each case and
 * disposes after it.
 */
using TallyBloom.Board.Rules;
using TallyBloom.Data.Tables;
using TallyBloom.Framework.Json;

namespace TallyBloom.Tests.Board.Rules;

public sealed class GenerationTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.AtLevel(1);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(25)]
    [InlineData(108)]
    public void EveryDealtDigitHasAPartner(int total)
    {
        var digits = Digits.generateNumberList(total);

        Assert.Equal(total, digits.Count);
        // Fives pair with each other, so they are the only digits left uncounted. With a total of
        // 1 the single digit must therefore be a 5.
        Assert.All([1, 2, 3, 4],
            low => Assert.Equal(digits.Count(digit => digit == low), digits.Count(digit => digit == 10 - low)));
    }

    [Fact]
    public void NumberTargetsNeverMatchEachOtherAndAreNeverFive()
    {
        // Each digit is folded onto the lower one of its pair, 7 becoming 3. Getting 1 to 4 once
        // each rules out equal digits, digits that add to ten, and 5.
        for (var round = 0; round < 100; round++)
            Assert.Equal([1, 2, 3, 4], Digits.DrawTargets().Take(4).Select(digit => Math.Min(digit, 10 - digit)).Order());
    }

    [Fact]
    public void TemplatesStandBetweenPlainRowsAndUseOnlyTheLevelSKinds()
    {
        // Three template rows and two template rows. The 5 is not among the level's blocks below,
        // so it has to come out as a plain cell.
        int[] upper = [1, 1, 2, 5, 6, 7, 403, 0, 0, .. new int[18]];
        int[] lower = [2, .. new int[17]];

        var cells = BoardGenerator.Generate(
            Row("""{"block": [1, 2, 6, 7, 41], "edgeLine": [2, 1], "intervalLine": [1]}"""), [upper, lower], new Layers());

        // Two edge rows, three of the upper template, one between, two of the lower and one edge
        // row make nine. The templates thus begin at cells 18 and 54.
        Assert.Equal(9 * 9, cells.Length);
        // Digits are random and are zeroed before comparing. The second 1 turns into a flower
        // because the stub picks the last column offered, and the 2 gets three layers from column
        // 2 of DrawIce.
        Assert.Equal(
            [
                new CellState { Leaf = true }, new CellState { Flower = FlowerStatus.Closed }, new CellState { Ice = 3 }, default,
                new CellState { Stone = true }, new CellState { Flower = FlowerStatus.Closed },
                new CellState { Jar = JarType.Green, JarCapacity = 3 },
            ],
            cells[18..25].Select(cell => cell with { Number = 0 }));
        Assert.Equal(1, cells[6 * 9].Ice);
        Assert.All(cells, cell => Assert.Equal(cell.IsLive, cell.Number > 0));
    }

    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 402, 0, 0, 0 }, false)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 402, 0, 0 }, true)]
    public void ATemplateThatWouldTouchAnObstacleIsRedrawnButNotForEver(int[] other, bool canFit)
    {
        // The stone is in column 4. A jar in column 5 touches it diagonally across the seam, and
        // equal templates touch too, so no draw fits; a jar in column 6 fits. In the hopeless case
        // the picker must still return.
        int[] stone = [0, 0, 0, 0, 6, 0, 0, 0, 0];
        var table = new TablePrefab();
        table.prefabConfig[3] = new() { [2] = [[.. stone, .. stone], [.. other, .. other]] };
        table.prefabCount[3] = new() { [2] = 1 };
        var row = Row("""
            {"block": [6, 40], "prefabCount": 2, "prefabLines": 4, "intervalLine": [0], "prefabLib": [3, 3],
             "goal1": 40, "goal1Num": [8, 9], "goal2": -1, "goal3": -1}
            """);

        var templates = new TemplatePicker(row, table).initPrefab();

        Assert.Equal(canFit, TemplatePicker.checkStoneAndJar(templates[0], templates[1], useStone: true, useJar: true));
    }

    /// <summary>
    /// Half of 3 jars is 1.5 and gives 2; all of 3 is held to 2 so that one stays green; 30 percent
    /// of 10 is 3.
    /// </summary>
    [Theory]
    [InlineData(3, 50, 2)]
    [InlineData(3, 100, 2)]
    [InlineData(10, 30, 3)]
    public void GoldTakesItsShareOfTheJarsAndLeavesGreenOne(int jars, int percent, int gold) =>
        Assert.Equal(gold, BoardGenerator.GoldJars(jars, percent));

    /// <summary>
    /// The first two digits are the kind and the following ones the extras: 3215 reads as 32, 1, 5.
    /// Missing extras are zero.
    /// </summary>
    [Theory]
    [InlineData(312, TargetType.Worm, 2, 0)]
    [InlineData(3215, TargetType.IceWorm, 1, 5)]
    [InlineData(425, TargetType.BlurJar, 5, 0)]
    [InlineData(31, TargetType.Worm, 0, 0)]
    public void GoalCodesCarryTheirExtras(int code, TargetType kind, int extra, int extra2) =>
        Assert.Equal(new Goal(kind, extra, extra2), Goal.Decode(code));

    private static TableLevel Row(string json) => TableLevel.parse(LenientJson.Parse(json));

    /// <summary>Grows a flower only when it is asked for one, in the last of the columns offered.</summary>
    private sealed class Layers : ILayerSource
    {
        public int[] DrawIce() => [1, 2, 3, 1, 1, 1, 1, 1, 1];

        /// <summary>
        /// Without columns the comparison is with null, so the whole row stays 1.
        /// </summary>
        public int[] DrawGrass(IReadOnlyCollection<int>? flowerColumns = null) =>
            [.. Enumerable.Range(0, 9).Select(column => column == flowerColumns?.Last() ? 2 : 1)];
    }
}
