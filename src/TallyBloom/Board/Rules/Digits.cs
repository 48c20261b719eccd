namespace TallyBloom.Board.Rules;

/// <summary>Which digits go together, and how a board is dealt so that each has a partner.</summary>
public static class Digits
{
    public const int Lowest = 1;
    public const int Highest = 9;

    private const int PairSum = 10;
    private const int OwnPartner = PairSum / 2;

    private static readonly int[] Suit = [1, 2, 3, 4, 5, 6, 7, 8, 9, OwnPartner];

    public static bool Pair(int first, int second) => first == second || first + second == PairSum;

    /// <summary>A random digit that is none of these.</summary>
    public static int DrawExcept(params IReadOnlyCollection<int> unwanted) =>
        Util.getRandomNumNoRepeating(Lowest, Highest + 1, unwanted);

    /// <summary>Digits for a level's number targets: never a five, and no two that would match each other.</summary>
    public static IEnumerable<int> DrawTargets()
    {
        List<int> used = [OwnPartner];
        while (true)
        {
            var digit = DrawExcept(used);
            used.AddRange(digit, PairSum - digit);
            yield return digit;
        }
    }

    public static List<int> generateNumberList(int totalNum)
    {
        var digits = new List<int>(Math.Max(0, totalNum));
        while (totalNum - digits.Count >= Suit.Length) digits.AddRange(Suit);
        while (totalNum - digits.Count >= 2)
        {
            var digit = Util.getRandomNum(Lowest, Highest + 1);
            digits.AddRange(digit, PairSum - digit);
        }

        if (digits.Count < totalNum) digits.Add(OwnPartner);
        Util.shuffle(digits);
        return digits;
    }
}
