/*
 * Checks how TableManager loads level tables and chooses from them: level rows, prefab splits,
 * post card levels, ice and grass layers, and test groups. Each test writes small tables through
 * FixtureRun on top of the stage table from the constructor, which turns a level into a stage and
 * a place within it. Random choices are drawn many times through Many and judged by the outcomes
 * that turn up.
 */
using TallyBloom.Data.Tables;
using TallyBloom.Framework.Json;
using TallyBloom.Framework.Utilities;

namespace TallyBloom.Tests.Data.Tables;

public sealed class LevelTableTests : IDisposable
{
    /// <summary>
    /// Enough draws that even an outcome with a chance of 1 in 6 is practically certain to turn up.
    /// </summary>
    private const int Draws = 600;

    private readonly FixtureRun _run = new();

    /// <summary>
    /// The stages are numbered 1, 2 and 5, so a level from 41 to 60 has no stage directly before
    /// its own. Level 61 is in no stage.
    /// </summary>
    public LevelTableTests() => _run.Table("stage_config", """
        [{"stage": 1, "level": [1, 20]}, {"stage": 2, "level": [21, 40]}, {"stage": 5, "level": [41, 60]}]
        """);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AnEncipheredTableLoadsWithItsLaterRowsAndWithoutItsNegativeGoals()
    {
        _run.Table("levels_test1", EncryptUtil.Encrypt("""
            [{"id": 1, "stage": 9}, null, {"id": 1, "goal1": 3, "goal1Num": [20, 40], "goal2": -1, "goal2Num": [7], "block": "x"}]
            """));

        // The null row is skipped and the second row with id 1 replaces the first.
        var level = Assert.Single(TableManager.getTableLevels()).Value;

        // A goal of -1 becomes 0 and loses its numbers, while the list keeps its place for it.
        Assert.Equal([3, 0], level.goals);
        Assert.Equal([[20, 40], []], level.goalsNum);
        // Stage 0 shows that the rows are not merged, or the 9 of the first would remain. A block
        // that is a string reads as empty.
        Assert.Equal((0, 0), (level.stage, level.block.Length));
    }

    /// <summary>
    /// The rows are an unclosed array, a repeated property, a value that is no array, no text at
    /// all, and text that cannot be deciphered.
    /// </summary>
    [Theory]
    [InlineData("[{\"id\": 1}", "")]
    [InlineData("[{\"id\": 1, \"id\": 2}]", "")]
    [InlineData("42", "")]
    [InlineData("", "")]
    [InlineData("AAAAAAAAAAA=", "It could not be deciphered: InvalidCipherTextException: ")]
    public void AMalformedTableIsReportedOnceWithTheCauseAndCountsAsMissing(string text, string cause)
    {
        _run.Table("levels_test1", text);

        Assert.Null(TableManager.getTableLevel(1));
        // Release makes the next call ask for the table anew, and the single error below shows
        // that the failure is not reported a second time.
        TableManager.Release();
        Assert.Empty(TableManager.getTableLevels());

        var error = Assert.Single(_run.Log.Errors);
        Assert.Contains("levels_test1", error, StringComparison.Ordinal);
        Assert.Contains(cause, error, StringComparison.Ordinal);
    }

    [Fact]
    public void TemplateHeightsAreWeightedByTheirPlaceInTheLibrary()
    {
        // 5+3+2 weighs 1, 4+3+3 weighs 3 and 4+4+2 weighs 2. Library 7 does not exist, so library 1 stands in.
        _run.Table("prefabConfig", """{"1": [{"5": [[5]], "2": [[2]], "3": [[3]], "4": [[4]]}]}""");
        var level = TableLevel.parse(LenientJson.Parse("""{"prefabLines": 10, "prefabCount": 3, "prefabLib": [1, 7, 1]}"""));

        // The heights of a split are sorted before they are joined, so 5+3+2 and 2+5+3 both count
        // as 235.
        var drawn = Many(() => string.Concat(level.getPrefabList().Order()))
            .CountBy(split => split)
            .OrderBy(split => split.Value);

        // The weights add up to 6, so 600 draws give about 100, 200 and 300, far enough apart for
        // the order by count to hold.
        Assert.Equal(["235", "244", "334"], drawn.Select(split => split.Key));
        Assert.Equal([3], TableManager.getTablePrefab().getOnePrefab(3, 7)!);
        // No prefab in the library is 6 high, which gives null rather than another height.
        Assert.Null(TableManager.getTablePrefab().getOnePrefab(6, 1));
    }

    /// <summary>
    /// Level 21 is in stage 2 and may draw from stages 2 and 1; level 20 is in stage 1 and has none
    /// before it. Level 50 is in stage 5, where neither 5 nor 4 has a row, so the nearest, 3, is
    /// taken.
    /// </summary>
    [Theory]
    [InlineData(21, 1, new[] { 11, 21 })]
    [InlineData(20, 1, new[] { 11 })]
    [InlineData(21, 2, new[] { 22 })]
    [InlineData(50, 1, new[] { 31 })]
    public void APostCardLevelComesFromThePlayersStageOrTheOneBeforeElseTheNearest(int level, int difficulty, int[] expected)
    {
        _run.Table("postcard_levels", """
            [{"id": 11, "stage": 1, "difficulty": 1}, {"id": 21, "stage": 2, "difficulty": 1},
             {"id": 22, "stage": 2, "difficulty": 2}, {"id": 31, "stage": 3, "difficulty": 1}]
            """);

        Assert.Equal(expected, Many(() => TableManager.getOnePostCardTableLevel(level, difficulty)!.id).Distinct().Order());
    }

    [Fact]
    public void LayersAreChosenByStageAndPlaceAndGrassPrefersAFlowerWhereAsked()
    {
        // In the first row -1 leaves the stages open upwards, while the second row is for stage 2
        // alone.
        const string Rows = """
            [{"stage": [2, -1], "minLevel": 1, "maxLevel": 5, "dcMinLevel": 10, "dcMaxLevel": 19, "layers": [2, 1]},
             {"stage": [2, 2], "minLevel": 3, "maxLevel": 5, "layers": [1, 2]}]
            """;
        _run.Table("ice_config", Rows);
        _run.Table("grass_config", Rows);
        var ice = TableManager.getTableIce();

        // Level 21 is place 1 of stage 2 and level 43 is place 3 of stage 5, so only the first row
        // fits either of them.
        Assert.Equal([2, 1], ice.getIceLayers(21));
        Assert.Equal([2, 1], ice.getIceLayers(43));
        Assert.Equal([2, 1], ice.getDailyIceLayer(20312));
        // Level 26 is place 6, past maxLevel, and 61 is in no stage. With no row to fit, the
        // answer is nine layers of 1.
        Assert.All([ice.getIceLayers(26), ice.getIceLayers(61), ice.getDailyIceLayer(10312)], layers =>
            Assert.Equal(Enumerable.Repeat(1, 9), layers));
        // Both rows fit level 23, place 3 of stage 2, so a plain random choice would give [2, 1]
        // in some of the draws.
        Assert.All(Many(() => TableManager.getTableGrass().getGrassLayers(23, [1, 8])), layers => Assert.Equal([1, 2], layers));
    }

    [Fact]
    public void SwitchingTestGroupSwapsBothTablesAndAnUnknownGroupGivesTheDefault()
    {
        // Each id is 100 plus its group, so finding the id tells which table was loaded.
        foreach (var (suffix, id) in new[] { ("", 100), ("_test1", 101), ("_test2", 102) })
        {
            _run.Table("levels" + suffix, $$"""[{"id": {{id}}}]""");
            _run.Table("start_level" + suffix, $$"""[{"id": {{id}}}]""");
        }

        // A negative group gives group 0 without a report. Group 7 has no table, so group 1 is
        // loaded and the miss is reported.
        foreach (var (asked, group) in new[] { (1, 1), (2, 2), (-3, 0), (7, 1) })
        {
            TableManager.reloadTableLevel(asked);

            Assert.Equal(group, TableManager.getLevelGroup());
            Assert.NotNull(TableManager.getTableLevel(100 + group));
            Assert.NotNull(TableManager.getStartLevelItem(100 + group));
        }

        Assert.Equal(["levels_test7 1"], _run.Sent("level_test_unknown_group", "unknownGroup", "defaultGroup"));
    }

    /// <summary>
    /// The draws are made at once and kept in a list, so going through the result again does not
    /// draw anew.
    /// </summary>
    private static List<T> Many<T>(Func<T> draw) => [.. Enumerable.Range(0, Draws).Select(_ => draw())];
}
