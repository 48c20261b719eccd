namespace TallyBloom.Packer.Sound.Synthesis;

/// <summary>A band of noise centred on the note's pitch: air, grains and impacts.</summary>
internal sealed class NoiseInstrument : IInstrument
{
    private const float Level = 0.6f;
    private const float HighestCentre = 0.4f;

    /// <summary>The higher, the narrower and more pitched the band.</summary>
    public required float Resonance { get; init; }

    public float Attack { get; init; } = 0.001f;

    /// <summary>The share of the written length that is added to the attack.</summary>
    public float Swell { get; init; }

    public required float Decay { get; init; }

    public float[] Play(Tone tone, int sampleRate)
    {
        var attack = Attack + Swell * tone.Seconds;
        var decay = Decay * tone.Ring;
        var samples = new float[(int)((attack + decay) * sampleRate)];
        var noise = new Random((int)tone.Hertz);

        // Two filters in a row: one alone lets through enough treble to hiss.
        Filter first = new(), second = new();
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)i / sampleRate;
            var centre = MathF.Min(tone.HertzAt(time) / sampleRate, HighestCentre);
            first.Tune(centre, Resonance);
            second.Tune(centre, Resonance);

            // A narrow band holds less of the noise, so it is made up to the same power.
            var band = second.BandPass(first.BandPass(noise.NextSingle() * 2f - 1f)) * MathF.Sqrt(Resonance / centre);
            samples[i] = Level * band * Envelope.Rise(time, attack) * Envelope.Fall(MathF.Max(0f, time - attack), decay);
        }

        return samples;
    }
}
