using System.Globalization;

namespace TallyBloom.Data.Tables;

/// <summary>Keeps the config tables. Each loads on first use and stays for the run; one that does not load is empty.</summary>
public static partial class TableManager
{
    private static readonly RunLocal<LoadedTables> Cache = new(() => new LoadedTables());
    private static readonly RunLocal<ConfigNames> Chosen = new(() => new ConfigNames());

    private static LoadedTables Tables => Cache.Value;

    private static ConfigNames Names => Chosen.Value;

    /// <summary>Drops every table but keeps the test groups.</summary>
    public static void Release() => Cache.Value = new LoadedTables();

    public static IReadOnlyList<TableLocale>? GetLocaleList() => Tables._locales ??= TableLocale.LoadTables();

    /// <summary>Has the interface texts load again. Event names keep their language until the next start.</summary>
    public static void resetLocaleList() => Tables._locales = null;

    public static IReadOnlyList<TableActivity>? getActivityLocale() => Tables._activity ??= TableActivity.LoadTables();

    public static string getActivityNameByKey(string key) => getActivityLocale()?.ToFind(row => row.key == key)?.value ?? "";

    private static string GroupName(string format, int group) => string.Format(CultureInfo.InvariantCulture, format, group);

    private sealed class LoadedTables
    {
        public IReadOnlyList<TableLocale>? _locales;
        public TableIce? _tableIce;
        public TableGrass? _tableGrass;
        public TablePrefab? _tablePrefab;
        public IReadOnlyDictionary<int, TableLevel>? _levels;
        public IReadOnlyDictionary<int, TableLevel>? _dailyLevels;
        public IReadOnlyDictionary<int, TableLevel>? _postCardLevels;
        public TableStore? _store;
        public TableStage? _stage;
        public TableLevelChest? _levelChest;
        public TableDailyBonus? _dailyBonus;
        public TableStartLevel? _startLevel;
        public TableGameConfig? _gameConfig;
        public IReadOnlyList<TableActivity>? _activity;
    }

    /// <summary>The configs behind the tables that remote configuration can switch.</summary>
    private sealed class ConfigNames
    {
        public int LevelGroup = DefaultLevelGroup;
        public string _levelChestConfigName = DefaultChestConfig;

        public string _levelConfigName => LevelConfigName(LevelGroup);

        public string _startLevelConfigName => LevelGroup == 0 ? "start_level" : GroupName("start_level_test{0}", LevelGroup);
    }
}
