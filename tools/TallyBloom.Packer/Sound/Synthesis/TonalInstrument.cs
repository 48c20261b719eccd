namespace TallyBloom.Packer.Sound.Synthesis;

/// <summary>A bar, bell or string, made of overtones that each die away at their own pace.</summary>
internal sealed class TonalInstrument(params Overtone[] overtones) : IInstrument
{
    private const float ReferenceHertz = 523.25f;

    /// <summary>High notes die sooner than low ones, by this power of their frequency.</summary>
    private const float DecaySlope = 0.4f;

    /// <summary>Overtones above this share of the sample rate would not survive resampling cleanly.</summary>
    private const float Bandwidth = 0.33f;
    private const float EndFadeSeconds = 0.01f;

    public float Attack { get; init; } = 0.002f;

    /// <summary>The seconds that C5 takes to die away.</summary>
    public required float Decay { get; init; }

    /// <summary>The seconds it takes to stop after its written length; null if it is left to ring.</summary>
    public float? Release { get; init; }

    /// <summary>The level of the thud that the mallet or finger itself makes.</summary>
    public float Strike { get; init; }

    public float[] Play(Tone tone, int sampleRate)
    {
        var decay = Decay * tone.Ring * MathF.Pow(ReferenceHertz / tone.Hertz, DecaySlope);
        var seconds = MathF.Min(decay, tone.Seconds + Release ?? decay);
        var samples = new float[(int)(seconds * sampleRate)];

        var cycles = CountCycles(tone, samples.Length, sampleRate);
        foreach (var overtone in overtones)
        {
            if (MathF.Max(tone.Hertz, tone.EndHertz) * overtone.Ratio > sampleRate * Bandwidth) continue;

            var level = overtone.Level;
            var fall = Envelope.Fall(1f / sampleRate, decay * overtone.Life);
            var length = Math.Min(samples.Length, 2f * decay * overtone.Life * sampleRate);
            for (var i = 0; i < length; i++, level *= fall)
            {
                var phase = cycles[i] * overtone.Ratio;
                samples[i] += level * MathF.Sin(MathF.Tau * (float)(phase - Math.Floor(phase)));
            }
        }

        if (Strike > 0f) AddStrike(samples, tone, sampleRate);

        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)i / sampleRate;
            samples[i] *= Envelope.Rise(time, Attack) * Envelope.Rise(seconds - time, Release ?? EndFadeSeconds);
        }

        return samples;
    }

    /// <summary>How many cycles the fundamental has made by each sample.</summary>
    private static double[] CountCycles(Tone tone, int length, int sampleRate)
    {
        var cycles = new double[length];
        for (var i = 1; i < length; i++) cycles[i] = cycles[i - 1] + (double)tone.HertzAt((float)i / sampleRate) / sampleRate;
        return cycles;
    }

    private void AddStrike(float[] samples, Tone tone, int sampleRate)
    {
        var centre = MathF.Min(tone.Hertz * 2f, 3000f);
        var thud = Instruments.Tap.Play(new Tone(centre, centre, 0f, 1f), sampleRate);
        for (var i = 0; i < Math.Min(thud.Length, samples.Length); i++) samples[i] += Strike * thud[i];
    }
}
