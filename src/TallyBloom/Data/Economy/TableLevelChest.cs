/*
 * Reads a named table into a list of level bands and finds the band that holds a given level.
 */
namespace TallyBloom.Data.Economy;

/// <summary>The bands of level chests, in file order.</summary>
public sealed record TableLevelChest(IReadOnlyList<TableLevelChestItem> tableLevelChestItems)
{
    public static TableLevelChest LoadConfig(string configName) =>
        new(ResManager.Instance.LoadJsonConfig(configName).Map(TableLevelChestItem.parse));

    /// <summary>
    /// Both ends count: a band from 1 to 10 holds level 10.
    /// </summary>
    public TableLevelChestItem? getTableLevelChestItem(int levelId) =>
        tableLevelChestItems.ToFind(band => band.startLevel <= levelId && levelId <= band.endLevel);
}
