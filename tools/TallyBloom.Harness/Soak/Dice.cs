namespace TallyBloom.Harness.Soak;

/// <summary>The choices of one soak. They are apart from the game's own random numbers, and follow from the seed alone.</summary>
internal sealed class Dice(int seed) : Random(Spread(seed))
{
    public bool Chance(double share) => NextDouble() < share;

    public float Between(float least, float most) => float.Lerp(least, most, NextSingle());

    public T OneOf<T>(params IReadOnlyList<T> choices) => choices[Next(choices.Count)];

    public T Weighted<T>(IReadOnlyList<T> choices, Func<T, double> weightOf)
    {
        var left = NextDouble() * choices.Sum(weightOf);
        return choices.FirstOrDefault(choice => (left -= weightOf(choice)) < 0, choices[^1]);
    }

    /// <summary>Neighbouring seeds would give related first draws.</summary>
    private static int Spread(int seed) => (int)(BitOperations.Crc32C(0, (ulong)seed * 0x9E3779B97F4A7C15) >> 1);
}
