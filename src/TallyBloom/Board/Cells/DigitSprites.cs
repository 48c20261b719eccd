namespace TallyBloom.Board.Cells;

/// <summary>The sprite names of the digits; null for a cell that has none.</summary>
internal static class DigitSprites
{
    private static readonly string?[] InPlay = Names("");
    private static readonly string?[] Sunken = Names("_c");

    public static string? Normal(int digit) => InPlay.ElementAtOrDefault(digit);

    public static string? Cleared(int digit) => Sunken.ElementAtOrDefault(digit);

    private static string?[] Names(string suffix) =>
        [null, .. Enumerable.Range(Digits.Lowest, Digits.Highest).Select(digit => $"number_{digit}{suffix}")];
}
