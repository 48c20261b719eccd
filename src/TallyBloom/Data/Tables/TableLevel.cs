namespace TallyBloom.Data.Tables;

/// <summary>The recipe of one level: which row templates to lay out, what stands on them, and the goals.</summary>
public sealed class TableLevel
{
    private const int ShortestTemplate = 2;
    private const int TallestTemplate = 5;

    private static readonly (string Kind, string Amounts)[] GoalKeys =
        [("goal1", "goal1Num"), ("goal2", "goal2Num"), ("goal3", "goal3Num")];

    // Start-up needs only the ids of a thousand rows, so the rest of a row is read when its level is played.
    private readonly JsonNode? _row;

    private TableLevel(JsonNode? row) => _row = row;

    public int id => _row.Int("id");

    /// <summary>The kinds of special element that the level uses, as <see cref="TargetType"/> numbers.</summary>
    public int[] block => field ??= _row.Ints("block");

    public int prefabCount => _row.Int("prefabCount");

    /// <summary>Plain rows before the first template and after the last.</summary>
    public int[] edgeLine => field ??= _row.Ints("edgeLine");

    /// <summary>Rows covered by all the templates together.</summary>
    public int prefabLines => _row.Int("prefabLines");

    /// <summary>Plain rows after each template.</summary>
    public int[] intervalLine => field ??= _row.Ints("intervalLine");

    /// <summary>The library of each template slot.</summary>
    public int[] prefabLib => field ??= _row.Ints("prefabLib");

    public int[] goals => field ??= [.. UsedGoals.Select(keys => _row.Int(keys.Kind))];

    /// <summary>The amounts of each of <see cref="goals"/>.</summary>
    public int[][] goalsNum => field ??= [.. UsedGoals.Select(keys => _row.Ints(keys.Amounts))];

    /// <summary>The stage that a daily-challenge or post-card level is meant for.</summary>
    public int stage => _row.Int("stage");

    /// <summary>Of a post-card level: 1 easy to 4 expert.</summary>
    public int difficulty => _row.Int("difficulty");

    // A missing goal reads as 0, which is a goal: tables mark an absent one with -1.
    private IEnumerable<(string Kind, string Amounts)> UsedGoals => GoalKeys.Where(keys => _row.Int(keys.Kind) >= 0);

    public static IReadOnlyDictionary<int, TableLevel> LoadLevels(string configName) =>
        ReadLevels(ResManager.Instance.LoadJsonConfig(configName));

    public static TableLevel parse(JsonNode? levelJson) => new(levelJson);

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
