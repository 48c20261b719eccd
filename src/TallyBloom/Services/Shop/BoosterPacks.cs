/*
 * Maps a booster to its name text and to the stems from which shop row keys and picture names are
 * built. Of gives null for any other item, coins included.
 */
namespace TallyBloom.Services.Shop;

/// <summary>Where the name, the shop rows and the pictures of one booster's packs are found.</summary>
internal sealed record BoosterPacks(EnumTextKey Name, string RowStem, string itemImagePrefix)
{
    public static BoosterPacks? Of(ItemType booster) => booster switch
    {
        ItemType.Hammer => new(EnumTextKey.item_hammer, "hammerboom", "boom_hammer"),
        ItemType.Swap => new(EnumTextKey.item_swap, "swapboom", "boom_swap"),
        ItemType.Undo => new(EnumTextKey.item_undo, "undoboom", "boom_undo"),
        ItemType.Hint => new(EnumTextKey.item_hint, "hintboom", "boom_hint"),
        ItemType.Bomb => new(EnumTextKey.item_bomb, "bombboom", "boom_bomb"),
        _ => null,
    };

    /// <summary>
    /// Indexes start at 0 and keys at 1: for the hammer, index 0 asks for "hammerboom1" and Picture
    /// gives "boom_hammer_1".
    /// </summary>
    public TableStoreItem? Row(int index) => TableManager.getStoreItem($"{RowStem}{index + 1}");

    public string Picture(int index) => $"{itemImagePrefix}_{index + 1}";
}
