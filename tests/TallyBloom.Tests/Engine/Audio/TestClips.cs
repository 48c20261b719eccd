/*
 * Turns signals given as functions of time into WAV bytes and decodes them into clips, so tests go
 * through the same decoder as real files. Listen then pulls the mix from a Mixer, moving it on by
 * that stretch.
 */
using TallyBloom.Engine.Audio;
using TallyBloom.Packer.Sound.Mastering;

namespace TallyBloom.Tests.Engine.Audio;

/// <summary>Plain signals whose right mix is known.</summary>
internal static class TestClips
{
    public static byte[] Wav(float seconds, int rate, Func<double, Vector2> signal) =>
        WavWriter.Write([.. Enumerable.Range(0, (int)(seconds * rate)).Select(i => signal((double)i / rate))], 1f, rate);

    public static AudioClip Steady(string name, float level, float seconds = 1f) =>
        AudioClip.Decode(name, Wav(seconds, Mixer.SampleRate, _ => new Vector2(level)))!;

    public static float Sine(double hertz, double time) => 0.5f * (float)Math.Sin(Math.Tau * hertz * time);

    /// <summary>The left channel of the next stretch of the mix.</summary>
    public static float[] Listen(this Mixer mixer, float seconds)
    {
        // The mix is stereo with left and right samples alternating, so the buffer holds two per
        // frame and the even places are the left channel.
        var buffer = new float[2 * (int)(seconds * Mixer.SampleRate)];
        mixer.Read(buffer);
        return [.. buffer.Where((_, index) => index % 2 == 0)];
    }
}
