/*
 * Pairs a name with a number and prints them with a decimal point in any culture and at most three
 * decimals, as in "frame_ratio 1.25".
 */
using System.Globalization;

namespace TallyBloom.Harness.Bench;

/// <summary>One line of the bench's output.</summary>
internal readonly record struct Figure(string Name, double Value)
{
    public const string IdleAllocation = "idle_alloc_bytes";

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Name} {Value:0.###}");
}
