/*
 * Sums both channels, trims the lows and highs, blurs the result in Diffuse and sends it round the
 * delay lines in Circulate, whose echoes are added to the dry frames in place. The frame index
 * picks the slot in each line, so frames are taken in order. Filters and lines keep their contents
 * between calls, so a tail left by one AddTo carries into the next.
 */
using TallyBloom.Packer.Sound.Synthesis;

namespace TallyBloom.Packer.Sound.Mastering;

/// <summary>A soft room: eight delay lines that feed one another, behind a few stages of diffusion.</summary>
internal sealed class Reverb
{
    private const float Diffusion = 0.6f;
    private const float LowCutHertz = 220f;
    private const float HighCutHertz = 5000f;
    private const float FlatResonance = 0.707f;
    private const float OutputGain = 0.3f;

    // Lengths with no common measure, so that echoes never line up into a ring.
    private static readonly float[] DiffuserMilliseconds = [3.1f, 4.7f, 8.9f, 12.7f];
    private static readonly float[] LineMilliseconds = [23.3f, 29.9f, 37.1f, 43.7f, 51.1f, 59.3f, 67.9f, 79.7f];

    private readonly float[][] _diffusers;
    private readonly float[][] _lines;
    private readonly float[] _feedback;
    private readonly Filter _lowCut;
    private readonly Filter _highCut;

    public Reverb(int sampleRate, float decaySeconds)
    {
        // The array's length is the delay in frames: 23.3 ms at 48,000 Hz makes 1118 slots.
        float[] Delay(float milliseconds) => new float[(int)(milliseconds * sampleRate / 1000f)];

        _diffusers = [.. DiffuserMilliseconds.Select(Delay)];
        _lines = [.. LineMilliseconds.Select(Delay)];
        // Sound passes a longer line fewer times a second, so each factor is worked out from its
        // line's own length.
        _feedback = [.. LineMilliseconds.Select(milliseconds => Envelope.Fall(milliseconds / 1000f, decaySeconds))];
        _lowCut = new Filter().Tune(LowCutHertz / sampleRate, FlatResonance);
        _highCut = new Filter().Tune(HighCutHertz / sampleRate, FlatResonance);
    }

    public void AddTo(Vector2[] frames, float amount)
    {
        for (var i = 0; i < frames.Length; i++)
        {
            var input = _highCut.LowPass(_lowCut.HighPass(frames[i].X + frames[i].Y));
            frames[i] += Circulate(Diffuse(input, i), i) * (amount * OutputGain);
        }
    }

    private float Diffuse(float input, int time)
    {
        foreach (var diffuser in _diffusers)
        {
            // The slot holds what was stored one lap ago. An input of 1 into an empty line gives
            // -0.6 at once and 0.64 a lap later.
            ref var slot = ref diffuser[time % diffuser.Length];
            var stored = input + Diffusion * slot;
            input = slot - Diffusion * stored;
            slot = stored;
        }

        return input;
    }

    private Vector2 Circulate(float input, int time)
    {
        var output = Vector2.Zero;
        for (var n = 0; n < _lines.Length; n++)
        {
            // The damped echo waits in its slot for the second loop, since the reflection needs
            // the sum of all lines first.
            var echo = _lines[n][time % _lines[n].Length] *= _feedback[n];
            output += n % 2 == 0 ? new Vector2(echo, 0f) : new Vector2(0f, echo);
        }

        // A Householder reflection mixes every line into every other without adding or losing energy.
        var reflection = 2f * (output.X + output.Y) / _lines.Length;
        for (var n = 0; n < _lines.Length; n++) _lines[n][time % _lines[n].Length] += (n % 4 < 2 ? input : -input) - reflection;
        return output;
    }
}
