namespace TallyBloom.Flow.Rewards;

/// <summary>Where a number of rewards stand: in rows from the top, each row centred, and the rows centred too.</summary>
public readonly record struct RewardGrid(int Count, int column, int row, float Scale)
{
    private const int itemWidth = 220;
    private const int itemHeight = 240;

    /// <summary>The more rewards there are, the smaller they are drawn.</summary>
    public static RewardGrid For(int count) => count switch
    {
        <= 3 => new(count, count, 1, 1.1f),
        4 => new(count, 2, 2, 1.1f),
        <= 6 => new(count, 3, 2, 0.9f),
        _ => new(count, 4, (count + 3) / 4, 0.8f),
    };

    public int RowOf(int index) => index / column;

    public Vector2 CellOf(int index)
    {
        var inRow = Math.Min(column, Count - RowOf(index) * column);
        var (across, up) = (index % column - inRow / 2f + 0.5f, row / 2f - 0.5f - RowOf(index));
        return Scale * new Vector2(across * itemWidth, up * itemHeight);
    }
}
