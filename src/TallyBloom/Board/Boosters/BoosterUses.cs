namespace TallyBloom.Board.Boosters;

/// <summary>How often each booster has been used in one level, in the order of first use.</summary>
public sealed class BoosterUses
{
    private readonly OrderedDictionary<string, int> _uses = [];

    public static BoosterUses FromJson(JsonNode? json)
    {
        var uses = new BoosterUses();
        foreach (var (name, count) in json.Members()) uses._uses[name] = count.AsInt();
        return uses;
    }

    public void Add(ItemType booster) => _uses[booster.ToString()] = _uses.GetValueOrDefault(booster.ToString()) + 1;

    public JsonObject ToJson() => new(_uses.Select(use => KeyValuePair.Create(use.Key, (JsonNode?)use.Value)));
}
