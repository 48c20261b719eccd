/*
 * Counts 20 decibels to each tenfold of amplitude: -20 dB is 0.1, and a gain of 0 gives negative
 * infinity.
 */
namespace TallyBloom.Packer.Sound;

/// <summary>Conversions between decibels and amplitude.</summary>
internal static class Decibels
{
    public static float ToGain(float decibels) => MathF.Pow(10f, decibels / 20f);

    public static float FromGain(float gain) => 20f * MathF.Log10(gain);
}
