/*
 * Holds the packed level, template, grass and stage tables to the rules that keep levels playable
 * and bring in elements gradually. xUnit makes a new instance for each test case, so a headless
 * game at level 1 starts before the case and is disposed after it. The tests read through
 * TableManager, whose tables are shared static state; those that take a group call
 * reloadTableLevel first, so that later reads see that group. Targets, Elements and Rows reduce a
 * level to what the checks compare, and the guide test plays out moves on boards from StartBoard.
 */
using TallyBloom.Board.Rules;
using TallyBloom.Data.Tables;

namespace TallyBloom.Tests.Campaign;

/// <summary>The packed level tables, read as the game reads them.</summary>
public sealed class ShippedTablesTests : IDisposable
{
    private const int LastLevel = 1000;
    /// <summary>
    /// By this level all target types but None must have appeared, and up to it no level may bring
    /// more than one new type.
    /// </summary>
    private const int LastIntroduction = 120;

    private readonly HeadlessGame _game = HeadlessGame.AtLevel(1);

    public static TheoryData<int> Groups => [0, 1, 2];

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("levels")]
    [InlineData("levels_test1")]
    [InlineData("levels_test2")]
    [InlineData("daily_challenge_levels")]
    [InlineData("postcard_levels")]
    public void NoDrawOfTemplatesAndLayersLeavesATargetEmpty(string table)
    {
        var libraries = TableManager.getTablePrefab().prefabConfig;
        var grassLayers = TableManager.getTableGrass().grassItems.Select(row => row.layers).ToArray();
        // Keeps the minimum found for a library, block list and target, so that levels sharing all
        // three do not repeat the search through templates and grass layers.
        var fewestIn = new Dictionary<(int Library, string Kinds, TargetType Target), int>();

        foreach (var level in TableLevel.LoadLevels(table).Values)
        {
            Assert.Equal(level.prefabLines, level.getPrefabList().Sum());
            Assert.InRange(level.goals.Length, 1, 3);
            foreach (var (target, amounts) in Targets(level).Zip(level.goalsNum))
            {
                // The division rounds down at each step, so small boards can reach zero: 90 cells
                // at 50 percent give 90 / 10 * 50 / 100 = 4, but at 10 percent they give 0 and
                // fail. Jars of all kinds are counted together, so one is set aside for each other
                // jar goal: 3 jars and two jar goals leave 2.
                var count = target switch
                {
                    TargetType.Number => Rows(level) * GridTile.Columns / 10 * amounts[0] / 100,
                    TargetType.Grass or TargetType.Flower => Fewest(level, target) * amounts[0] / 100,
                    _ when target.IsJar() => Fewest(level, target) - (Targets(level).Count(JarTypes.IsJar) - 1),

                    // A shell never leaves the board, so a mover always has a digit to land on.
                    _ => Math.Min(amounts[0], Fewest(level, TargetType.Shell)),
                };
                Assert.True(count > 0 && amounts[^1] <= 100, $"{target} of level {level.id}");
            }
        }

        // Adds up the worst draw of each library that the level lists: minima of 2 and 3 give 5,
        // the least the whole board can hold. The same library listed twice counts twice.
        int Fewest(TableLevel level, TargetType target) => level.prefabLib.Sum(library =>
        {
            // The block list belongs in the key because setBlock turns the same template code into
            // different cells for different lists.
            var key = (library, string.Join(' ', level.block), target);
            if (fewestIn.TryGetValue(key, out var known)) return known;

            var blocks = new BlockCodes(level.block);
            // Pairs each template with each grass layer, whose entries repeat by column, and keeps
            // the lowest count. Min throws on an empty sequence, so a library without templates
            // fails the test too.
            return fewestIn[key] = (
                from template in libraries[library].Values.SelectMany(templates => templates)
                from grass in grassLayers
                select template.Select((code, i) => blocks.setBlock(code, 1, 1, grass[i % GridTile.Columns]))
                    .Count(cell => Serves(cell, target))).Min();
        });
    }

    [Fact]
    public void EveryJarCanFillAndEveryCellCanBeReached()
    {
        var libraries = TableManager.getTablePrefab().prefabConfig.Values;
        Assert.All(libraries, library => Assert.Equal([2, 3, 4, 5], library.Keys.Order()));

        foreach (var template in libraries.SelectMany(library => library.Values).SelectMany(templates => templates))
        {
            // Should a row be the last one left, each of its cells needs a neighbour that can take any digit.
            foreach (var row in template.Chunk(GridTile.Columns))
            {
                // Stones and shells become spaces and all other cells an x, so a lone "x" after
                // the split is a cell with no such neighbour in its row: open, stone, open, open
                // gives "x xx" and fails.
                var stretches = string.Concat(row.Select(code => code is BlockCodes.Stone or BlockCodes.Shell ? ' ' : 'x'));
                Assert.DoesNotContain("x", stretches.Split(' '));
            }

            foreach (var (index, code) in template.Index())
            {
                // Tiles outside the template are left out, so a template must meet the rule by
                // itself, without help from the rows that may be drawn above or below it.
                var digitsAround = GridTile.AtIndex(index).Block().Count(tile =>
                    tile.Index != index && tile.IsWithin(template.Length / GridTile.Columns)
                    && template[tile.Index] is not (BlockCodes.Stone or >= BlockCodes.Jar));

                // A bud needs a neighbour to open it, and a jar one for each digit that it takes.
                Assert.True(digitsAround >= Math.Max(1, code - BlockCodes.Jar), $"cell {index} of {string.Join(',', template)}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Groups))]
    public void StagesCoverTheLevelsAndListTheirTargets(int group)
    {
        TableManager.reloadTableLevel(group);
        var next = 1;
        foreach (var (index, stage) in TableManager.getStageConfig().stageItems.Values.Index())
        {
            // The index counts from 0 and stage ids from 1. Since minLevel must equal next, stages
            // can neither overlap nor leave a gap: one that ends at 20 must be followed by one
            // that starts at 21.
            Assert.Equal((index + 1, next), (stage.stageId, stage.minLevel));
            var held = Enumerable.Range(next, stage.LevelCount).SelectMany(id => Targets(TableManager.getTableLevel(id)!));
            // Only the held targets are made distinct, so a stage that lists an element twice
            // fails as surely as one that misses an element.
            Assert.Equal(held.Select(kind => (int)kind).Distinct().Order(), stage.elements.Order());
            next = stage.maxLevel + 1;
        }

        Assert.Equal((LastLevel, LastLevel), (next - 1, TableManager.getTableLevels().Count));
    }

    [Fact]
    public void ElementsComeOneAtATimeAndNeighbouringLevelsDiffer()
    {
        var levels = TableManager.getTableLevels().Values.OrderBy(level => level.id).ToArray();
        var met = new HashSet<TargetType>();
        // Add is true only for a type not met before, so the count is the number of new elements,
        // and counting also records them for the levels that follow.
        foreach (var level in levels.Take(LastIntroduction))
            Assert.True(Elements(level).Count(met.Add) <= 1, $"level {level.id}");

        Assert.Equal([TargetType.None], Enum.GetValues<TargetType>().Except(met));
        // SequenceEqual minds the order, so two neighbours with the same goals in a different
        // order count as different.
        Assert.DoesNotContain(levels.Zip(levels.Skip(1)), pair => pair.First.goals.SequenceEqual(pair.Second.goals));
    }

    [Fact]
    public void EveryStageHasLiveLevelsOfElementsThatThePlayerKnows()
    {
        // A lookup gives an empty sequence for a missing stage, so the assertions below report the
        // gap and no key error hides it.
        var dailies = TableLevel.LoadLevels("daily_challenge_levels").Values.ToLookup(level => level.stage);
        var cards = TableLevel.LoadLevels("postcard_levels").Values.ToLookup(level => level.stage);
        foreach (var (id, stage) in TableManager.getStageConfig().stageItems)
        {
            // Elements count as known from the levels before the stage. The first stage has none
            // before it, so it is credited with its own levels: if it ends at 20, stages starting
            // at 1 and 21 both get 20, and one starting at 41 gets 40.
            var played = Math.Max(stage.minLevel - 1, TableManager.getStageItem(1)!.maxLevel);
            var known = Enumerable.Range(1, played).SelectMany(level => Elements(TableManager.getTableLevel(level)!)).ToHashSet();

            Assert.NotEmpty(dailies[id]);
            Assert.Equal([1, 2, 3, 4], cards[id].Select(level => level.difficulty).Distinct().Order());
            // The stage is also coded in the level id: stage 3 owns 30000 to 39999.
            Assert.All(dailies[id].Concat(cards[id]), level =>
                Assert.True(level.id / 10000 == id && known.IsSupersetOf(Elements(level))));
        }
    }

    /// <summary>Any pair ends the leaf guide. The bubble guide needs the centre, before the bubble jumps away.</summary>
    [Theory]
    [MemberData(nameof(Groups))]
    public void NoOrderOfMovesInsideAGuidesBlockIsADeadEnd(int group)
    {
        const int missesBeforeJump = 5;
        var centre = new GridTile(4, 4);
        TableManager.reloadTableLevel(group);

        var leafBoard = StartBoard(1);
        Assert.True(leafBoard[centre.Index].Leaf);
        Assert.Contains(OpenPairs(leafBoard), HitsCentre);

        Assert.Contains(TargetType.Bubble, Targets(TableManager.getTableLevel(6)!));
        Assert.DoesNotContain(StartBoard(6), cell => cell is { IsLive: true, CanMatch: false });
        Assert.DoesNotContain(centre.Block(), tile => StartBoard(6)[tile.Index].Shell);
        AssertClearsChangeNothingElse(leafBoard);
        AssertClearsChangeNothingElse(StartBoard(6));
        Explore(StartBoard(6), 0);

        // The search below empties the two cells of a pair and leaves every other cell as it was. That holds only while no
        // cell of the block thaws, opens or fills beside a clear, and no row of it can empty and be removed.
        void AssertClearsChangeNothingElse(CellState[] cells)
        {
            Assert.All(centre.Block(), tile => Assert.True(cells[tile.Index] is { Ice: 0, Flower: FlowerStatus.None, IsJar: false }));
            // Each row that the block touches needs a live cell outside the block, so that
            // emptying the whole block still leaves the row in place.
            Assert.All(centre.Block().Select(tile => tile.row).Distinct(), row => Assert.Contains(
                Enumerable.Range(0, GridTile.Columns), column => !centre.Block().Contains(new GridTile(row, column))
                    && cells[new GridTile(row, column).Index].IsLive));
        }

        // Searches depth first through all orders of clearing pairs that miss the centre. At each
        // board reached, a pair with the centre must still be open and the jump not yet due; a
        // branch ends when only pairs with the centre remain.
        void Explore(CellState[] cells, int misses)
        {
            Assert.True(misses < missesBeforeJump);
            Assert.Contains(OpenPairs(cells), HitsCentre);
            foreach (var (first, second) in OpenPairs(cells).Where(pair => !HitsCentre(pair)))
            {
                // Works on a copy, because the sibling branches still need the board as it was.
                var after = cells.ToArray();
                after[first.Index] = after[second.Index] = new CellState { Empty = true };
                Explore(after, misses + 1);
            }
        }

        // Comparing the indexes lists a pair once and keeps a tile from pairing with itself. The
        // cells must suit each other and a path must join them.
        IEnumerable<MatchPair> OpenPairs(CellState[] cells) =>
            from first in centre.Block()
            from second in centre.Block()
            where first.Index < second.Index && Pairs.CanPair(cells[first.Index], cells[second.Index])
            where Paths.MatchCode(cells, first, second) > 0
            select new MatchPair(first, second);

        bool HitsCentre(MatchPair pair) => pair.Tile1 == centre || pair.Tile2 == centre;
    }

    private static CellState[] StartBoard(int level)
    {
        var start = TableManager.getStartLevelItem(level)!;
        return BoardGenerator.FromLists(start.numberList, start.blockList, TableManager.getTableLevel(level)!.block);
    }

    private static IEnumerable<TargetType> Targets(TableLevel level) => level.goals.Select(code => Goal.Decode(code).Kind);

    /// <summary>
    /// Union drops duplicates, so an element that is both a goal and a block kind counts once when
    /// new elements are tallied.
    /// </summary>
    private static IEnumerable<TargetType> Elements(TableLevel level) =>
        Targets(level).Union(level.block.Select(kind => (TargetType)kind));

    private static int Rows(TableLevel level) => level.edgeLine.Sum() + level.prefabLines + level.intervalLine.Sum();

    /// <summary>
    /// Any target not named here is counted as a jar of whatever kind, which is why the caller sets
    /// jars aside for the other jar goals.
    /// </summary>
    private static bool Serves(CellState cell, TargetType target) => target switch
    {
        TargetType.Grass => cell.Leaf,
        TargetType.Flower => cell.Flower == FlowerStatus.Closed,
        TargetType.Shell => cell.Shell,
        _ => cell.IsJar,
    };
}
