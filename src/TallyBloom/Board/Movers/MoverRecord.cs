namespace TallyBloom.Board.Movers;

/// <summary>A mover as it is saved.</summary>
/// <param name="Round">Misses since it last landed.</param>
public sealed record MoverRecord(TargetType Kind, GridTile Tile, int Round = 0)
{
    /// <summary>How many neighbours a worm covers or an ice worm freezes.</summary>
    public int Reach { get; init; }

    /// <summary>The directions of a worm's leaves; none while it is in the air.</summary>
    public int[] Leaves { get; init; } = [];

    public int IceLayers { get; init; }

    /// <summary>The ice worm has frozen the neighbours of its present cell.</summary>
    public bool HasFrozen { get; init; }

    public string Key => KeyOf(Kind);

    /// <summary>The movers of a saved board.</summary>
    public static IEnumerable<MoverRecord> AllIn(JsonObject board) =>
        MoverKinds.All.Where(kind => board[KeyOf(kind)] is not null).Select(kind => FromJson(kind, board[KeyOf(kind)]));

    public static MoverRecord FromJson(TargetType kind, JsonNode? json) =>
        new(kind, new GridTile(json.Int("row", -1), json.Int("col", -1)), json.Int("round"))
        {
            Reach = json.Int(kind == TargetType.Worm ? "leafCount" : "iceC"),
            Leaves = json.Ints("leaf"),
            IceLayers = json.Int("iceS"),
            HasFrozen = json.Int("ice") == 1,
        };

    public bool Fits(int rows) =>
        Tile.IsWithin(rows) && Round >= 0 && Leaves.All(direction => direction is >= 0 and < Neighbourhood.Directions);

    public JsonObject toJson()
    {
        var json = new JsonObject { ["row"] = Tile.row, ["col"] = Tile.col, ["round"] = Round };
        if (Kind == TargetType.Worm) (json["leafCount"], json["leaf"]) = (Reach, Leaves.ToJsonArray());
        if (Kind == TargetType.IceWorm) (json["ice"], json["iceC"], json["iceS"]) = (HasFrozen ? 1 : 0, Reach, IceLayers);
        return json;
    }

    private static string KeyOf(TargetType kind) => kind switch
    {
        TargetType.Worm => "worm",
        TargetType.IceWorm => "iceWorm",
        _ => "bubble",
    };
}
