/*
 * Scales both channels of a frame by one gain, taken from a peak that carries over between calls,
 * so an instance must get the buffers of a single stream in order.
 */
namespace TallyBloom.Engine.Audio;

/// <summary>Turns the mix down smoothly while it would clip, and leaves quieter passages untouched.</summary>
internal sealed class Limiter
{
    private const float Knee = 0.7f;

    /// <summary>Just under -1 dBFS.</summary>
    private const float Ceiling = 0.89f;
    private const float ReleaseSeconds = 0.15f;
    private const float Release = 1f - 1f / (ReleaseSeconds * Mixer.SampleRate);

    private float _peak = Knee;

    public void Apply(Span<float> interleavedStereo)
    {
        const float room = Ceiling - Knee;
        for (var i = 0; i + 1 < interleavedStereo.Length; i += 2)
        {
            var level = MathF.Max(MathF.Abs(interleavedStereo[i]), MathF.Abs(interleavedStereo[i + 1]));
            // The peak rises at once, then decays by 1/7200 of itself per frame, and stops at
            // Knee.
            _peak = MathF.Max(MathF.Max(level, _peak * Release), Knee);
            if (_peak == Knee) continue;

            // A peak of 1 gives 0.7 + 0.19 * tanh(0.3 / 0.19), a gain of about 0.874.
            var gain = (Knee + room * MathF.Tanh((_peak - Knee) / room)) / _peak;
            interleavedStereo[i] *= gain;
            interleavedStereo[i + 1] *= gain;
        }
    }
}
