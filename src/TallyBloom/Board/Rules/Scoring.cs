namespace TallyBloom.Board.Rules;

public static class Scoring
{
    public const int PerCell = 1;

    /// <summary>For each digit still in view when the level is won.</summary>
    public const int PerLeftover = 5;

    private static readonly int[] RowBonuses = [0, 20, 50, 80, 110, 140, 170, 200, 230, 260];

    /// <summary>For rows that were emptied together. One row alone earns nothing.</summary>
    public static int RowBonus(int rows) => RowBonuses[Math.Clamp(rows - 1, 0, RowBonuses.Length - 1)];
}
