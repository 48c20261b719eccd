/*
 * Checks the balance of the economy from the real tables: coins earned by playing against the
 * price of a revive, and the unit price of boosters across pack sizes. No level is played; a
 * headless game is started and the tables are read through TableManager. A changed price, chest or
 * stage reward can therefore fail these tests without any change in code.
 */
using TallyBloom.Data.Economy;
using TallyBloom.Data.Profile;
using TallyBloom.Data.Tables;

namespace TallyBloom.Tests.Campaign;

public sealed class EconomyTests
{
    /// <summary>Group 9 has no table of its own, so it gets that of group 0.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(9)]
    public void PlayingAlonePaysForAReviveAboutEveryFiveLevels(int chestGroup)
    {
        const int span = 100;
        using var game = HeadlessGame.AtLevel(1);
        TableManager.reloadTableLevelChest(chestGroup);

        foreach (var levels in TableManager.getTableLevels().Keys.Order().Chunk(span))
        {
            var coins = levels.SelectMany(Rewards).Where(item => item.itemType == ItemType.Coin).Sum(item => item.itemCount);
            // Gives the levels needed per revive: with a price of 900 and 18000 coins in 100
            // levels it is 5. Each chunk is taken as a full hundred, so the number of levels
            // matters too.
            Assert.InRange((double)span * ProfileManager.Instance.reviveInitMoney / coins, 4.5, 5.5);
        }
    }

    [Fact]
    public void ABiggerPackCostsLessApiece()
    {
        using var game = HeadlessGame.AtLevel(1);
        foreach (var booster in new[] { ItemType.Hammer, ItemType.Swap, ItemType.Undo, ItemType.Hint, ItemType.Bomb })
        {
            // Builds names such as hammerboom1 to hammerboom3 and divides each price by the number
            // of boosters. Single throws if a pack lacks its booster or lists it twice.
            var prices = (
                from size in Enumerable.Range(1, 3)
                let pack = TableManager.getStoreItem($"{booster}boom{size}".ToLowerInvariant())!
                select (double)pack.price / pack.items.Single(item => item.itemType == booster).itemCount).ToArray();

            Assert.True(prices[0] > prices[1] && prices[1] > prices[2], $"{booster}");
        }
    }

    private static IEnumerable<Item> Rewards(int level)
    {
        var chests = TableManager.getLevelChestItem(level)!;
        var finishedStages = TableManager.getStageConfig().stageItems.Values.Where(stage => stage.maxLevel == level);
        // A chest pays only on multiples of its gap, and a stage pays on its last level; a level
        // may give both or nothing.
        return [.. level % chests.gap == 0 ? chests.getItems(level) : [], .. finishedStages.SelectMany(stage => stage.items)];
    }
}
