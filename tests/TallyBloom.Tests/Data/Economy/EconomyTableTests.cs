/*
 * Checks how TableManager reads the shop and level chest tables and how it answers odd rows, price
 * changes and unknown groups. Each test writes its table as JSON through FixtureRun and only then
 * asks TableManager for rows, and events and analytics show what was announced.
 */
using TallyBloom.Data.Economy;
using TallyBloom.Data.Tables;
using TallyBloom.Framework.Events;

namespace TallyBloom.Tests.Data.Economy;

public sealed class EconomyTableTests : IDisposable
{
    private readonly FixtureRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AShopRowIsFoundByItsKeyAndRepricedByThePiece()
    {
        _run.Table("store", """
            {"coinProducts": [{"id": "shop.booster.hint", "price": {"itemCount": 75},
               "item1": {"itemType": 4, "itemCount": 3}, "item2": 8, "item3": {"itemType": 0, "itemCount": 10}}],
             "adProducts": [{"id": "videocoin", "price": {"itemCount": 5}}]}
            """);
        var row = TableManager.getStoreItemById("shop.booster.hint")!;
        var announced = new List<string>();
        // The listener reads the price while the event is raised, so the row must be changed
        // before the announcement.
        EventManager.Instance.AddListener(
            EventManager.Keys.StoreConfigUpdate, param => announced.Add($"{((CommonEventParam)param!).strParam} {row.price}"));

        // The cost is per piece: 30 for each of 3 hints makes 90. A cost of -1 brings back the
        // table's 75, and an unknown key announces nothing.
        TableManager.updateStoreItemCost("hint", 30);
        TableManager.updateStoreItemCost("hint", -1);
        TableManager.updateStoreItemCost("absent", 30);
        TableManager.updateStoreItemCount("videocoin", 30);

        Assert.Equal(["hint 90", "hint 75"], announced);
        // item2 is a bare number instead of an object and is dropped without costing the row its
        // other items.
        Assert.Equal([ItemType.Hint, ItemType.Coin], row.items.Select(item => item.itemType));
        Assert.True(TableManager.getStoreItem("videocoin") is { itemType: ItemType.Ad, price: 0 });
    }

    /// <summary>
    /// With start 5 and gap 3, level 10 gives (10 - 5) / 3 = 1, the second list entry, and level 13
    /// gives 2, which wraps to the first. Gap 0 keeps to the first entry, a number past the item
    /// lists gives the last of them, and an empty list gives the first.
    /// </summary>
    [Theory]
    [InlineData(5, 3, "[1, 2]", 10)]
    [InlineData(7, 3, "[1, 2]", 10)]
    [InlineData(10, 3, "[1, 2]", 20)]
    [InlineData(13, 3, "[1, 2]", 10)]
    [InlineData(900, 0, "[2, 1]", 20)]
    [InlineData(7, 3, "[9]", 20)]
    [InlineData(7, 3, "[]", 10)]
    public void ChestContentsFollowTheListInACycle(int level, int gap, string list, int coins)
    {
        _run.Table("level_chest", $$"""
            [{"startLevel": 5, "endLevel": -1, "gap": {{gap}}, "list": {{list}},
              "items": [[{"itemCount": 10}], [{"itemCount": 20}]]}]
            """);

        Assert.Equal(coins, Assert.Single(TableManager.getLevelChestItem(level)!.getItems(level)).itemCount);
    }

    [Fact]
    public void AnUnknownChestGroupIsReportedAndGivesGroupZero()
    {
        _run.Table("level_chest_group0", """[{"startLevel": 1, "endLevel": 9, "gap": 4}]""");

        TableManager.reloadTableLevelChest(3);

        // The gap of 4 is the mark of the group 0 table.
        Assert.Equal(4, TableManager.getLevelChestItem(1)?.gap);
        Assert.Equal(["level_chest_group3 0"], _run.Sent("level_test_unknown_group", "unknownGroup", "defaultGroup"));
    }
}
