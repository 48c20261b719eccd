namespace TallyBloom.Data.Tables;

/// <summary>Whether the grass of each column grows a leaf or a flower.</summary>
public sealed record TableGrass(IReadOnlyList<TableGrass.TableGrassItem> grassItems)
{
    private const int Flower = 2;

    public static TableGrass LoadGrass() => new(ResManager.Instance.LoadJsonConfig("grass_config").Map(TableGrassItem.parse));

    /// <param name="grassList">Columns of which one should get a flower, if any row allows it.</param>
    public int[] getGrassLayers(int level, IReadOnlyCollection<int>? grassList = null) =>
        Choose(LayerLookup.ForMainLevel(grassItems, level), grassList);

    /// <summary>For a daily-challenge or post-card level id.</summary>
    public int[] getDailyGrassLayers(int level, IReadOnlyCollection<int>? grassList = null) =>
        Choose(LayerLookup.ForLiveLevel(grassItems, level), grassList);

    private static int[] Choose(List<int[]> candidates, IReadOnlyCollection<int>? grassList) =>
        candidates.Find(layers => grassList?.Any(column => layers.ElementAtOrDefault(column) == Flower) == true)
        ?? LayerLookup.Draw(candidates);

    public sealed class TableGrassItem(JsonNode? row) : LayerRow(row)
    {
        public static TableGrassItem parse(JsonNode? jsonNode) => new(jsonNode);
    }
}
