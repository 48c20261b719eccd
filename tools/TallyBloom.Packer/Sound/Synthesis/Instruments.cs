/*
 * Builds one shared instance of each instrument and looks it up by name. Tonal entries list
 * overtones as ratio, level and life, each multiplied by TonalInstrument with the note's own
 * frequency, level and decay; noise entries set only the width of a band and its envelope.
 * Performer plays the same instance from several threads at once, which works because the settings
 * are init-only and each Play call allocates its own buffers, so a new instrument must keep no
 * state between notes.
 */
namespace TallyBloom.Packer.Sound.Synthesis;

/// <summary>The band, by the names that scores use.</summary>
internal static class Instruments
{
    /// <summary>
    /// Must stay above ByName: static fields initialise in textual order, so further down the "tap"
    /// entry would capture null. TonalInstrument also plays this instance for the thud of each
    /// instrument with a Strike above 0, so a change here alters those as well.
    /// </summary>
    public static readonly NoiseInstrument Tap = new() { Resonance = 0.9f, Decay = 0.03f };

    // Two overtones a hair apart beat slowly against each other, which is what makes a bell or a pad shimmer.
    private static readonly Dictionary<string, IInstrument> ByName = new()
    {
        ["marimba"] = new TonalInstrument(
            new(1f, 1f, 1f), new(2f, 0.04f, 0.5f), new(3.99f, 0.32f, 0.25f), new(9.9f, 0.08f, 0.08f))
        {
            Decay = 1.2f, Strike = 0.2f,
        },
        ["kalimba"] = new TonalInstrument(
            new(1f, 1f, 1f), new(2f, 0.14f, 0.45f), new(3f, 0.05f, 0.3f), new(5.95f, 0.2f, 0.09f), new(13.4f, 0.05f, 0.03f))
        {
            Decay = 2f, Strike = 0.12f,
        },
        ["glockenspiel"] = new TonalInstrument(
            new(1f, 0.85f, 1f), new(1.002f, 0.15f, 1f), new(2.76f, 0.2f, 0.25f), new(5.4f, 0.08f, 0.1f), new(8.93f, 0.03f, 0.05f))
        {
            Attack = 0.001f, Decay = 2.2f, Strike = 0.06f,
        },
        ["bell"] = new TonalInstrument(
            new(1f, 0.7f, 1f), new(1.004f, 0.25f, 1f), new(2f, 0.3f, 0.6f), new(2.006f, 0.12f, 0.6f), new(3.01f, 0.16f, 0.35f),
            new(4.08f, 0.08f, 0.2f), new(5.43f, 0.05f, 0.1f))
        {
            Decay = 3f, Strike = 0.05f,
        },
        ["coin"] = new TonalInstrument(new(1f, 0.7f, 1f), new(1.5f, 0.25f, 0.7f), new(2.32f, 0.3f, 0.5f), new(3.87f, 0.15f, 0.3f))
        {
            Attack = 0.0006f, Decay = 0.6f, Strike = 0.15f,
        },
        ["harp"] = new TonalInstrument(PluckedString()) { Attack = 0.004f, Decay = 1.9f, Strike = 0.05f },
        ["pad"] = new TonalInstrument(
            new(1f, 0.5f, 1f), new(0.997f, 0.16f, 1f), new(1.004f, 0.14f, 1f), new(1.996f, 0.13f, 0.8f), new(2.005f, 0.1f, 0.8f),
            new(2.994f, 0.05f, 0.6f), new(3.007f, 0.04f, 0.6f), new(4.003f, 0.02f, 0.5f))
        {
            Attack = 0.5f, Decay = 30f, Release = 0.7f,
        },
        ["bass"] = new TonalInstrument(new(1f, 0.9f, 1f), new(2f, 0.45f, 0.6f), new(3f, 0.18f, 0.4f), new(4f, 0.07f, 0.25f))
        {
            Attack = 0.012f, Decay = 2.2f, Release = 0.1f,
        },
        ["wood"] = new TonalInstrument(new(1f, 1f, 1f), new(1.58f, 0.4f, 0.6f), new(2.57f, 0.35f, 0.4f), new(4.2f, 0.15f, 0.25f))
        {
            Attack = 0.0007f, Decay = 0.14f, Strike = 0.5f,
        },
        ["drum"] = new TonalInstrument(new(1f, 1f, 1f), new(1.59f, 0.35f, 0.5f), new(2.3f, 0.2f, 0.3f), new(3.5f, 0.1f, 0.2f))
        {
            Decay = 0.3f, Strike = 0.3f,
        },
        ["bubble"] = new TonalInstrument(new(1f, 1f, 1f), new(2f, 0.14f, 0.6f), new(3f, 0.04f, 0.4f))
        {
            Attack = 0.005f, Decay = 0.25f,
        },
        ["tap"] = Tap,
        ["shaker"] = new NoiseInstrument { Resonance = 1.4f, Attack = 0.014f, Decay = 0.12f },
        ["whoosh"] = new NoiseInstrument { Resonance = 1.6f, Swell = 0.65f, Decay = 0.35f },
        ["thump"] = new NoiseInstrument { Resonance = 0.6f, Attack = 0.003f, Decay = 0.6f },
    };

    /// <summary>
    /// Matching is exact and case-sensitive; an unknown name gives null, which the caller has to
    /// handle.
    /// </summary>
    public static IInstrument? Find(string name) => ByName.GetValueOrDefault(name);

    /// <summary>The harmonics of a string pulled aside a little short of a third of the way along.</summary>
    private static Overtone[] PluckedString() =>
        [.. Enumerable.Range(1, 12).Select(n => new Overtone(n, MathF.Sin(n * MathF.PI * 0.28f) / MathF.Pow(n, 1.6f), Life(n)))];

    /// <summary>
    /// Higher harmonics die sooner. The first gives 1 and keeps the full decay; the second gives
    /// about 0.57, so the harp's 1.9 seconds become about 1.09 at the reference pitch.
    /// </summary>
    private static float Life(int harmonic) => MathF.Pow(harmonic, -0.8f);
}
