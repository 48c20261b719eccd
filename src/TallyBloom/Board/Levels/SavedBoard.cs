namespace TallyBloom.Board.Levels;

/// <summary>A level in progress, as the preference store keeps it.</summary>
public sealed record SavedBoard
{
    /// <summary>The packed cell codes, in reading order.</summary>
    public required int[] Map { get; init; }

    /// <summary>The undo history, oldest first.</summary>
    public Step[] Steps { get; init; } = [];

    public MoverRecord[] Movers { get; init; } = [];
    public required TargetRecord[] Targets { get; init; }
    public int Score { get; init; }
    public int Moves { get; init; }
    public int RowsRemoved { get; init; }
    public BoosterUses BoosterUses { get; init; } = new();
    public bool CounterHasBounced { get; init; }
    public int Revives { get; init; }
    public required int Level { get; init; }

    /// <summary>Of a post-card level only.</summary>
    public int? Difficulty { get; init; }

    /// <summary>The keys of boards already said to be kept in this run.</summary>
    private static readonly RunLocal<HashSet<string>> ToldKept = new(() => []);

    private int Rows => Map.Length / GridTile.Columns;

    /// <summary>The board under a key. One that is damaged or makes no sense is logged and deleted.</summary>
    public static SavedBoard? Load(string key, LevelVariant variant) => Load(key, variant, out _);

    /// <param name="isKept">
    /// The board is sound but its level's table did not load, so it cannot be resumed now. It is left as it is stored for a
    /// start that can read the table, and said once a run; null is returned.
    /// </param>
    public static SavedBoard? Load(string key, LevelVariant variant, out bool isKept)
    {
        isKept = false;
        if (LocalStorage.GetString(key) is not { Length: > 0 } text) return null;

        var saved = LenientJson.Parse(text) is JsonObject json ? FromJson(json) : null;
        var fault = saved is null ? "it is not a JSON object" : saved.FindFault();
        if (saved is not null && fault is null && variant.FindRow(saved.Level) is null)
        {
            if (variant.UnreadTable is { } table)
            {
                isKept = true;
                if (ToldKept.Value.Add(key))
                    Log.Error($"[MergeController] Kept the saved board {key} for a later start: level {saved.Level} "
                        + $"cannot be resumed while the table {table} does not load.");
                return null;
            }

            fault = $"level {saved.Level} is unknown";
        }

        if (fault is null) return saved;

        Log.Error($"[MergeController] Dropped the saved board {key}: {fault}.");
        LocalStorage.DeleteKey(key);
        return null;
    }

    public void Store(string key) => LocalStorage.SetString(key, ToJson().ToJsonString());

    public JsonObject ToJson()
    {
        var json = new JsonObject { ["map"] = Map.ToJsonArray(), ["step"] = Steps.ToJsonArray(step => step.toJson()) };
        foreach (var mover in Movers) json[mover.Key] = mover.toJson();
        json["target"] = Targets.ToJsonArray(target => target.toJson());
        json["score"] = Score;
        json["mergeCount"] = Moves;
        json["totalRows"] = RowsRemoved;
        json["props"] = BoosterUses.ToJson();
        json["autoShowStep"] = CounterHasBounced;
        json["reviveTimes"] = Revives;
        json["level"] = Level;
        if (Difficulty is { } difficulty) json["difficult"] = difficulty;
        return json;
    }

    private static SavedBoard FromJson(JsonObject json) => new()
    {
        Map = json.Ints("map"),
        Steps = json.Member("step").Map(Step.FromJson),
        Movers = [.. MoverRecord.AllIn(json)],
        Targets = json.Member("target").Map(TargetRecord.FromJson),
        Score = json.Int("score"),
        Moves = json.Int("mergeCount"),
        RowsRemoved = json.Int("totalRows"),
        BoosterUses = BoosterUses.FromJson(json.Member("props")),
        CounterHasBounced = json.Bool("autoShowStep"),
        Revives = json.Int("reviveTimes"),
        Level = json.Int("level"),
        Difficulty = json.Int("difficult") is > 0 and var difficulty ? difficulty : null,
    };

    private string? FindFault()
    {
        // A board may have lost all its rows, but only to steps.
        if (Map.Length % GridTile.Columns != 0 || Map.Length + Steps.Length == 0) return "its length is wrong";
        if (!Map.All(CellCode.IsSound)) return "a cell is impossible";
        if (Targets.Length == 0 || !Targets.All(target => target.IsSound)) return "a target is missing or impossible";
        if (!Movers.All(mover => mover.Fits(Rows))) return "a mover is off the board";
        if (Score < 0 || Moves < 0 || RowsRemoved < 0 || Revives < 0) return "a count is negative";

        var rows = Rows;
        for (var i = Steps.Length - 1; i >= 0; i--)
        {
            if (!Steps[i].Fits(rows)) return "a step is off the board";
            if (Steps[i].IsRow) rows++;
        }

        return null;
    }
}
