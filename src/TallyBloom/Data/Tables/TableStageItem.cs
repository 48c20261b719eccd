namespace TallyBloom.Data.Tables;

/// <summary>A run of levels, the elements that its map entry shows, and the reward for finishing it.</summary>
public sealed record TableStageItem(int stageId, int minLevel, int maxLevel, int[] elements, Item[] items)
{
    public int LevelCount => maxLevel - minLevel + 1;

    public static TableStageItem parse(JsonNode? jsonNode) => new(
        jsonNode.Int("stage"),
        jsonNode.Member("level").At(0).AsInt(),
        jsonNode.Member("level").At(1).AsInt(),
        jsonNode.Ints("elements"),
        jsonNode.Records<Item>("rewards"));
}
