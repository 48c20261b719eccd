/*
 * Loads the shop, daily-bonus, game and level-chest tables on first use and keeps them in Tables
 * for later calls. Row lookups go through those getters, so they may trigger the load. The update
 * methods change the cached shop rows in memory and then announce the row's key, while
 * reloadTableLevelChest replaces a whole table.
 */
namespace TallyBloom.Data.Tables;

// The tables of prices and rewards.
public static partial class TableManager
{
    private const string DefaultChestConfig = "level_chest";
    private const string ChestGroupFormat = "level_chest_group{0}";

    public static TableStore getStoreConfig() => Tables._store ??= TableStore.LoadConfig();

    public static TableDailyBonus getDailyBonusConfig() => Tables._dailyBonus ??= TableDailyBonus.LoadConfig();

    public static TableGameConfig getGameConfig() => Tables._gameConfig ??= TableGameConfig.LoadConfig();

    public static TableLevelChest getLevelChestConfig() =>
        Tables._levelChest ??= TableLevelChest.LoadConfig(Names._levelChestConfigName);

    public static TableStoreItem? getStoreItem(string key) => getStoreConfig().getTableStoreItem(key);

    public static TableStoreItem? getStoreItemById(string productId) => getStoreItem(TableStoreItem.KeyOf(productId));

    public static TableDailyBonusItem? getTableDailyBonusItem(int dayId) => getDailyBonusConfig().getTableDailyBonusItem(dayId);

    public static TableLevelChestItem? getLevelChestItem(int levelId) => getLevelChestConfig().getTableLevelChestItem(levelId);

    /// <summary>Changes how much of its first item a shop row gives.</summary>
    public static void updateStoreItemCount(string productKey, int newCount)
    {
        // An unknown key or a row without items changes nothing and raises no event.
        if (getStoreItem(productKey) is not { items: [var first, ..] }) return;
        first.itemCount = newCount;
        AnnounceStoreChange(productKey);
    }

    /// <summary>Prices a shop row by the piece; a negative cost restores the table's price.</summary>
    public static void updateStoreItemCost(string productKey, int newCost)
    {
        if (getStoreItem(productKey) is not { items: [var first, ..] } row) return;
        // Uses the item count of this moment: a cost of 30 for 3 pieces gives 90. A later
        // updateStoreItemCount leaves that price alone, so set the count first when both change.
        row.price = newCost < 0 ? row.originPrice : newCost * first.itemCount;
        AnnounceStoreChange(productKey);
    }

    /// <summary>Switches the level chests to a test group; an unknown group gives group 0.</summary>
    public static void reloadTableLevelChest(int type)
    {
        var name = type < 1 ? DefaultChestConfig : GroupName(ChestGroupFormat, type);
        // Only a numbered group is probed. If its config is missing, the choice falls to group 0,
        // whose name differs from the default "level_chest".
        if (type >= 1 && ResManager.Instance.LoadJsonConfig(name) is null)
        {
            LogManager.Instance.logLevelTestUnknownGroup(name, 0);
            name = GroupName(ChestGroupFormat, 0);
        }

        // Asking again for the group in use keeps the loaded table.
        if (name == Names._levelChestConfigName) return;
        // Name and table change together, because getLevelChestConfig loads by this name when no
        // table is cached.
        Names._levelChestConfigName = name;
        Tables._levelChest = TableLevelChest.LoadConfig(name);
    }

    private static void AnnounceStoreChange(string productKey) =>
        EventManager.Instance.TriggerEvent(EventManager.Keys.StoreConfigUpdate, new CommonEventParam(productKey));
}
