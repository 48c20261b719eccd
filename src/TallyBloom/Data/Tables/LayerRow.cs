namespace TallyBloom.Data.Tables;

/// <summary>A value for each column of the board, and the levels that may draw it.</summary>
public abstract class LayerRow(JsonNode? row)
{
    private const int LastPossibleStage = 999;

    /// <summary>The lowest place within its stage that a main level may have.</summary>
    public int minLevel { get; } = row.Int("minLevel");

    public int maxLevel { get; } = row.Int("maxLevel");

    public int hardMinLevel { get; } = row.Int("hardMinLevel");

    public int hardMaxLevel { get; } = row.Int("hardMaxLevel");

    public int minStage { get; } = row.Ints("stage").FirstOrDefault();

    public int maxStage { get; } = TableRows.RangeEnd(row.Ints("stage").LastOrDefault(), LastPossibleStage);

    /// <summary>The lowest last two digits that a daily-challenge or post-card level's id may have.</summary>
    public int dcMinLevel { get; } = row.Int("dcMinLevel");

    public int dcMaxLevel { get; } = row.Int("dcMaxLevel");

    public int[] layers { get; } = row.Ints("layers");
}
