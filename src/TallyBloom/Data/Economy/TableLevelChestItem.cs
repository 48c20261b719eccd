namespace TallyBloom.Data.Economy;

/// <summary>A band of levels in which a chest opens every <paramref name="gap"/> levels.</summary>
/// <param name="itemsList">What a chest may hold.</param>
/// <param name="list">The order in which contents are handed out, counted from 1 and repeated.</param>
public sealed record TableLevelChestItem(int startLevel, int endLevel, int gap, Item[][] itemsList, int[] list)
{
    private const int LastPossibleLevel = 99999;

    public static TableLevelChestItem parse(JsonNode? jsonNode) => new(
        jsonNode.Int("startLevel"),
        TableRows.RangeEnd(jsonNode.Int("endLevel"), LastPossibleLevel),
        jsonNode.Int("gap"),
        jsonNode.Member("items").Map(contents => contents.Map(Item.FromJson)),
        jsonNode.Ints("list"));

    /// <summary>The contents of the chest reached at this level.</summary>
    public Item[] getItems(int level)
    {
        if (itemsList.Length == 0) return [];

        var chestsBefore = gap == 0 ? 0 : Math.Max(0, (level - startLevel + 1) / gap - 1);
        var contents = list.Length == 0 ? 1 : list[chestsBefore % list.Length];
        return itemsList[Math.Clamp(contents, 1, itemsList.Length) - 1];
    }
}
