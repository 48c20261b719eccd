namespace TallyBloom.Data.Tables;

/// <summary>How many layers the ice of each column has.</summary>
public sealed record TableIce(IReadOnlyList<TableIce.TableIceItem> iceItems)
{
    public static TableIce LoadIce() => new(ResManager.Instance.LoadJsonConfig("ice_config").Map(TableIceItem.parse));

    public int[] getIceLayers(int level) => LayerLookup.Draw(LayerLookup.ForMainLevel(iceItems, level));

    /// <summary>For a daily-challenge or post-card level id.</summary>
    public int[] getDailyIceLayer(int level) => LayerLookup.Draw(LayerLookup.ForLiveLevel(iceItems, level));

    public sealed class TableIceItem(JsonNode? row) : LayerRow(row)
    {
        public static TableIceItem parse(JsonNode? jsonNode) => new(jsonNode);
    }
}
