namespace TallyBloom.Data.Tables;

/// <summary>The search that the ice and grass tables share.</summary>
internal static class LayerLookup
{
    // A live level's id reads stage * 10000 + variant * 100 + index.
    private const int IdsPerStage = 10000;
    private const int IdsPerVariant = 100;

    public static List<int[]> ForMainLevel(IEnumerable<LayerRow> rows, int level)
    {
        TableManager.getStageConfig().getStageId(level, out var stage, out var index);
        return OfStage(rows.Where(row => row.minLevel <= index && index <= row.maxLevel), stage);
    }

    public static List<int[]> ForLiveLevel(IEnumerable<LayerRow> rows, int level)
    {
        var index = level % IdsPerVariant;
        return OfStage(rows.Where(row => row.dcMinLevel <= index && index <= row.dcMaxLevel), level / IdsPerStage);
    }

    /// <summary>A random candidate; a single layer in every column when there is none.</summary>
    public static int[] Draw(List<int[]> candidates) =>
        Util.PickRandom(candidates) ?? [.. Enumerable.Repeat(1, Constants.colNumer)];

    private static List<int[]> OfStage(IEnumerable<LayerRow> rows, int stage) =>
        [.. rows.Where(row => row.minStage <= stage && stage <= row.maxStage).Select(row => row.layers)];
}
