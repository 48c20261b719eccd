namespace TallyBloom.Packer.Sound.Synthesis;

/// <summary>The curves that shape a note.</summary>
internal static class Envelope
{
    /// <summary>The natural logarithm of a 60 dB fall, which is what "decay time" means throughout.</summary>
    private const float SixtyDecibels = 6.9078f;

    /// <summary>Eases from 0 to 1 over the duration, with no corner at either end.</summary>
    public static float Rise(float time, float duration)
    {
        var t = Math.Clamp(time / duration, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>What is left after that time of a sound that takes the decay time to die away.</summary>
    public static float Fall(float time, float decay) => MathF.Exp(-SixtyDecibels * time / decay);
}
