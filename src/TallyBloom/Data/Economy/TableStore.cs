/*
 * Reads the store table once and splits it into two dictionaries, stamping each row with the
 * payment type of its list. Rows are keyed by the last dotted part of their id.
 */
namespace TallyBloom.Data.Economy;

/// <summary>The shop's rows by key: those sold for coins, and those given for a video.</summary>
public sealed record TableStore(
    IReadOnlyDictionary<string, TableStoreItem> coinProducts, IReadOnlyDictionary<string, TableStoreItem> adProducts)
{
    public static TableStore LoadConfig()
    {
        var config = ResManager.Instance.LoadJsonConfig("store");
        return new TableStore(Rows("coinProducts", ItemType.Coin), Rows("adProducts", ItemType.Ad));

        Dictionary<string, TableStoreItem> Rows(string list, ItemType payment) =>
            TableRows.Keyed(config.Member(list), node => TableStoreItem.parse(node, payment), row => row.key);
    }

    /// <summary>
    /// Coin rows are tried first, so a key present in both lists gives the coin row.
    /// </summary>
    public TableStoreItem? getTableStoreItem(string key) =>
        coinProducts.GetValueOrDefault(key) ?? adProducts.GetValueOrDefault(key);
}
