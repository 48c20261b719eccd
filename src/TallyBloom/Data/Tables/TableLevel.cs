namespace TallyBloom.Data.Tables;

/// <summary>The recipe of one level: which row templates to lay out, what stands on them, and the goals.</summary>
public sealed class TableLevel
{
    private const int ShortestTemplate = 2;
    private const int TallestTemplate = 5;

    private static readonly (string Kind, string Amounts)[] GoalKeys =
        [("goal1", "goal1Num"), ("goal2", "goal2Num"), ("goal3", "goal3Num")];

    public int id { get; init; }

    /// <summary>The kinds of special element that the level uses, as <see cref="TargetType"/> numbers.</summary>
    public int[] block { get; init; } = [];

    public int prefabCount { get; init; }

    /// <summary>Plain rows before the first template and after the last.</summary>
    public int[] edgeLine { get; init; } = [];

    /// <summary>Rows covered by all the templates together.</summary>
    public int prefabLines { get; init; }

    /// <summary>Plain rows after each template.</summary>
    public int[] intervalLine { get; init; } = [];

    /// <summary>The library of each template slot.</summary>
    public int[] prefabLib { get; init; } = [];

    public int[] goals { get; init; } = [];

    /// <summary>The amounts of each of <see cref="goals"/>.</summary>
    public int[][] goalsNum { get; init; } = [];

    /// <summary>The stage that a daily-challenge or post-card level is meant for.</summary>
    public int stage { get; init; }

    /// <summary>Of a post-card level: 1 easy to 4 expert.</summary>
    public int difficulty { get; init; }

    public static IReadOnlyDictionary<int, TableLevel> LoadLevels(string configName) =>
        ReadLevels(ResManager.Instance.LoadJsonConfig(configName));

    public static TableLevel parse(JsonNode? levelJson)
    {
        // A missing goal reads as 0, which is a goal: tables mark an absent one with -1.
        var used = Array.FindAll(GoalKeys, keys => levelJson.Int(keys.Kind) >= 0);
        return new TableLevel
        {
            id = levelJson.Int("id"),
            block = levelJson.Ints("block"),
            prefabCount = levelJson.Int("prefabCount"),
            edgeLine = levelJson.Ints("edgeLine"),
            prefabLines = levelJson.Int("prefabLines"),
            intervalLine = levelJson.Ints("intervalLine"),
            prefabLib = levelJson.Ints("prefabLib"),
            goals = Array.ConvertAll(used, keys => levelJson.Int(keys.Kind)),
            goalsNum = Array.ConvertAll(used, keys => levelJson.Ints(keys.Amounts)),
            stage = levelJson.Int("stage"),
            difficulty = levelJson.Int("difficulty"),
        };
    }

    /// <summary>Draws the height of each template slot for a fresh board; empty when the row's numbers allow no split.</summary>
    public int[] getPrefabList()
    {
        var splits = new List<List<int>>();
        Util.addSplit(splits, prefabLines, TallestTemplate, ShortestTemplate);
        splits.RemoveAll(split => split.Count != prefabCount);
        if (splits.Count == 0) return [];

        splits.ForEach(Util.shuffle);
        var weights = splits.ConvertAll(split => TableManager.getTablePrefab().getPrefabWeight(split, prefabLib));
        var draw = Util.getRandomNum(0, weights.Sum());
        var chosen = weights.FindIndex(weight => (draw -= weight) < 0);
        return [.. splits[Math.Max(0, chosen)]];
    }

    internal static IReadOnlyDictionary<int, TableLevel> ReadLevels(JsonNode? rows) =>
        TableRows.Keyed(rows, parse, row => row.id);
}
