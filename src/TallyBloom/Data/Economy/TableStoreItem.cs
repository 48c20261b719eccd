namespace TallyBloom.Data.Economy;

/// <summary>One thing that the shop offers.</summary>
public sealed class TableStoreItem
{
    private const int MostItems = 5;

    private TableStoreItem(JsonNode? row, ItemType payment)
    {
        id = row.Text("id", "");
        key = KeyOf(id);
        name = row.Text("name");
        description = row.Text("description");
        itemType = payment;
        price = originPrice = payment == ItemType.Coin ? row.Member("price").Int("itemCount") : 0;
        discountLabel = row.Text("discountLabel");
        label = row.Int("label");

        var slots = Enumerable.Range(1, MostItems).Select(slot => row.Member($"item{slot}"));
        items = [.. slots.OfType<JsonObject>().Select(Item.FromJson)];
    }

    public string id { get; }

    /// <summary>The last dotted part of the id, by which code finds the row.</summary>
    public string key { get; }

    public string? name { get; }

    public string? description { get; }

    /// <summary>What the row is paid with: <see cref="ItemType.Coin"/> or <see cref="ItemType.Ad"/>.</summary>
    public ItemType itemType { get; }

    public int price { get; set; }

    /// <summary>The table's price, kept so that a remote change can be undone.</summary>
    public int originPrice { get; }

    public string? discountLabel { get; }

    public int label { get; }

    public Item[] items { get; }

    /// <summary>How much the row gives of its first item, which is the one that offers show.</summary>
    public int FirstCount => items.Length == 0 ? 0 : items[0].itemCount;

    public static TableStoreItem parse(JsonNode? jsonNode, ItemType itemType) => new(jsonNode, itemType);

    internal static string KeyOf(string productId) => productId[(productId.LastIndexOf('.') + 1)..];
}
