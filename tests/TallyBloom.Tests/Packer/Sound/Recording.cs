using TallyBloom.Engine.Audio;
using TallyBloom.Packer.Sound;

namespace TallyBloom.Tests.Packer.Sound;

/// <summary>A rendered score, measured independently of the meter that set its level.</summary>
internal sealed class Recording
{
    private const int Bands = 32;
    private const int Slices = 20;

    public Recording(string scorePath)
    {
        Clip = AudioClip.Decode(Path.GetFileNameWithoutExtension(scorePath), ScoreRenderer.Render(scorePath))!;
        var samples = Enumerable.Range(0, Clip.Frames * Clip.Channels).Select(Clip.SampleAt).ToArray();
        PeakDb = Decibels.FromGain(samples.Max(sample => Math.Abs(sample / 32768f)));
        Mono = [.. Enumerable.Range(0, Clip.Frames).Select(i => (samples[2 * i] + samples[2 * i + 1]) / 65536f)];
    }

    public AudioClip Clip { get; }

    public float[] Mono { get; }

    public float PeakDb { get; }

    public bool IsMusic => Clip.Name.StartsWith("bgm_", StringComparison.Ordinal);

    /// <summary>The RMS level, in dBFS, of each successive stretch of that length.</summary>
    public IEnumerable<float> Levels(float seconds) =>
        Mono.Chunk((int)(seconds * Clip.SampleRate)).Select(stretch => Decibels.FromGain(Rms(stretch)));

    /// <summary>A coarse spectrogram of its first second, as a unit vector: the more alike, the nearer 1 their product.</summary>
    public float[] Fingerprint()
    {
        var cells = new List<float>();
        for (var band = 0; band < Bands; band++)
        {
            var filter = new Filter().Tune(110f * MathF.Pow(2f, band / 6f) / Clip.SampleRate, resonance: 12f);
            var second = Mono.Concat(new float[Clip.SampleRate]).Take(Clip.SampleRate);
            cells.AddRange(second.Select(filter.BandPass).Chunk(Clip.SampleRate / Slices).Select(Rms));
        }

        var length = MathF.Sqrt(cells.Sum(cell => cell * cell));
        return [.. cells.Select(cell => cell / length)];
    }

    public override string ToString() => Clip.Name;

    private static float Rms(float[] samples) => MathF.Sqrt(samples.Average(sample => sample * sample));
}
