/*
 * Pairs an item type with a count and turns the pair into JSON and back, as the tables' rewards
 * and prices need.
 */
using System.Diagnostics.CodeAnalysis;

namespace TallyBloom.Data.Economy;

/// <summary>An amount of one thing: a reward or a price.</summary>
public sealed class Item(ItemType itemType = ItemType.Coin, int itemCount = 0) : IJsonParsable<Item>
{
    public ItemType itemType { get; set; } = itemType;

    public int itemCount { get; set; } = itemCount;

    /// <summary>
    /// A missing node stays null, so a caller can tell no reward from a reward of zero.
    /// </summary>
    [return: NotNullIfNotNull(nameof(jsonObj))]
    public static Item? Parse(JsonNode? jsonObj) => jsonObj is null ? null : FromJson(jsonObj);

    public static Item FromJson(JsonNode? node) => new((ItemType)node.Int("itemType"), node.Int("itemCount"));

    /// <summary>
    /// The type goes out as its number: three hints become itemType 4, itemCount 3.
    /// </summary>
    public JsonObject ToJson() => new() { ["itemType"] = (int)itemType, ["itemCount"] = itemCount };

    public override string ToString() => $"{itemType} x{itemCount}";
}
