namespace TallyBloom.Data.Tables;

// The tables that boards are generated from.
public static partial class TableManager
{
    private const int DefaultLevelGroup = 1;
    private const string DailyLevelsConfig = "daily_challenge_levels";
    private const string PostCardLevelsConfig = "postcard_levels";

    private static IReadOnlyDictionary<int, TableLevel> DailyLevels =>
        Tables._dailyLevels ??= TableLevel.LoadLevels(DailyLevelsConfig);

    private static IReadOnlyDictionary<int, TableLevel> PostCardLevels =>
        Tables._postCardLevels ??= TableLevel.LoadLevels(PostCardLevelsConfig);

    public static IReadOnlyDictionary<int, TableLevel> getTableLevels() =>
        Tables._levels ??= TableLevel.LoadLevels(Names._levelConfigName);

    /// <summary>Has the largest tables that a start loads read on other threads meanwhile. Call it as a run starts.</summary>
    public static void ReadAhead() =>
        _ = ResManager.Instance.ReadConfigsAhead(Names._levelConfigName, Names._startLevelConfigName, TablePrefab.ConfigName);

    /// <summary>Loads what dealing a board needs, so that the first tap on "play" does not have to.</summary>
    public static void LoadBoardTables() =>
        _ = (getStartLevelConfig(), getTablePrefab(), getStageConfig(), getTableIce(), getTableGrass());

    public static TableStartLevel getStartLevelConfig() =>
        Tables._startLevel ??= TableStartLevel.LoadConfig(Names._startLevelConfigName);

    public static TablePrefab getTablePrefab() => Tables._tablePrefab ??= TablePrefab.LoadConfig();

    public static TableStage getStageConfig() => Tables._stage ??= TableStage.LoadConfig();

    public static TableIce getTableIce() => Tables._tableIce ??= TableIce.LoadIce();

    public static TableGrass getTableGrass() => Tables._tableGrass ??= TableGrass.LoadGrass();

    /// <summary>
    /// The config of that kind of level when it did not load, which leaves its table empty, else null. No shipped table is
    /// empty, so it tells a damaged or unreadable table from a level that a table lacks.
    /// </summary>
    public static string? UnreadLevelConfig(LevelType type) => type switch
    {
        LevelType.daily_challenge => DailyLevels.Count == 0 ? DailyLevelsConfig : null,
        LevelType.post_card => PostCardLevels.Count == 0 ? PostCardLevelsConfig : null,
        _ => getTableLevels().Count == 0 ? Names._levelConfigName : null,
    };

    public static TableLevel? getTableLevel(int level) => getTableLevels().GetValueOrDefault(level);

    public static TableLevel? getDailyTableLevel(int level) => DailyLevels.GetValueOrDefault(level);

    public static TableLevel? getPostCardTableLevel(int level) => PostCardLevels.GetValueOrDefault(level);

    public static TableStartLevelItem? getStartLevelItem(int level) =>
        getStartLevelConfig().levelItemDic.GetValueOrDefault(level);

    public static TableStageItem? getStageItem(int stageId) => getStageConfig().stageItems.GetValueOrDefault(stageId);

    /// <summary>A random daily challenge for a player at this main level; null only when the table is empty.</summary>
    public static TableLevel? getOneDailyTableLevel(int level) => PickForStage([.. DailyLevels.Values], level);

    /// <summary>A random post-card level for a player at this main level; null when none has the difficulty.</summary>
    public static TableLevel? getOnePostCardTableLevel(int level, int difficult) =>
        PickForStage(PostCardLevels.Values.ToFindAll(row => row.difficulty == difficult), level);

    /// <summary>0 for the plain level table, else the number of the test group.</summary>
    public static int getLevelGroup() => Names.LevelGroup;

    /// <summary>Switches the level and start-level tables to a test group; an unknown group gives the default one.</summary>
    public static void reloadTableLevel(int type)
    {
        var group = Math.Max(0, type);
        if (group == Names.LevelGroup) return;

        var config = ResManager.Instance.LoadJsonConfig(LevelConfigName(group));
        if (config is null && group > 0)
        {
            LogManager.Instance.logLevelTestUnknownGroup(LevelConfigName(group), DefaultLevelGroup);
            if (Names.LevelGroup == DefaultLevelGroup) return;
            group = DefaultLevelGroup;
            config = ResManager.Instance.LoadJsonConfig(LevelConfigName(group));
        }

        Names.LevelGroup = group;
        Tables._levels = TableLevel.ReadLevels(config);
        Tables._startLevel = TableStartLevel.LoadConfig(Names._startLevelConfigName);
    }

    private static string LevelConfigName(int group) => group == 0 ? "levels" : GroupName("levels_test{0}", group);

    private static TableLevel? PickForStage(List<TableLevel> rows, int level)
    {
        getStageConfig().getStageId(level, out var stageId, out _);
        var fitting = rows.FindAll(row => row.stage == stageId || row.stage == stageId - 1);

        // A gap in the table must not make the mode unplayable: the nearest stage stands in.
        if (fitting.Count == 0 && rows.MinBy(row => Math.Abs((long)row.stage - stageId)) is { } nearest)
        {
            fitting = rows.FindAll(row => row.stage == nearest.stage);
        }

        return Util.PickRandom(fitting);
    }
}
