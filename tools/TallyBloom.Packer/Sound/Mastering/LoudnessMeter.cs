namespace TallyBloom.Packer.Sound.Mastering;

/// <summary>Measures loudness as the ear hears it: little of the deep bass, and the treble a few decibels up.</summary>
internal static class LoudnessMeter
{
    /// <summary>About as long as the ear takes to sum a sound up, so that clicks and fanfares compare fairly.</summary>
    private const float WindowSeconds = 0.2f;
    private const float RumbleHertz = 60f;
    private const float PresenceHertz = 1200f;
    private const float PresenceBoost = 0.58f;
    private const float Resonance = 0.5f;

    /// <summary>The loudness of the loudest moment, close to LUFS.</summary>
    public static float Loudest(Vector2[] frames, int sampleRate)
    {
        var power = new float[frames.Length];
        AddWeightedPower(power, frames.Select(frame => frame.X), sampleRate);
        AddWeightedPower(power, frames.Select(frame => frame.Y), sampleRate);

        var window = (int)(WindowSeconds * sampleRate);
        double sum = 0, loudest = 0;
        for (var i = 0; i < power.Length; i++)
        {
            sum += power[i] - (i >= window ? power[i - window] : 0f);
            loudest = Math.Max(loudest, sum);
        }

        return Decibels.FromGain((float)Math.Sqrt(loudest / window));
    }

    private static void AddWeightedPower(float[] power, IEnumerable<float> channel, int sampleRate)
    {
        var rumble = new Filter().Tune(RumbleHertz / sampleRate, Resonance);
        var presence = new Filter().Tune(PresenceHertz / sampleRate, Resonance);
        foreach (var (index, sample) in channel.Index())
        {
            var weighted = rumble.HighPass(sample);
            weighted += PresenceBoost * presence.HighPass(weighted);
            power[index] += weighted * weighted;
        }
    }
}
