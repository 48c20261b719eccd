namespace TallyBloom.Data.Tables;

/// <summary>A hand-made board: a digit and a block code for every cell, in reading order.</summary>
public sealed record TableStartLevelItem(int[] numberList, int[] blockList, int id)
{
    public static TableStartLevelItem parse(JsonNode? jsonNode) =>
        new(jsonNode.Ints("numberList"), jsonNode.Ints("blockList"), jsonNode.Int("id"));
}
