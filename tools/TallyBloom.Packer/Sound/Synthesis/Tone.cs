namespace TallyBloom.Packer.Sound.Synthesis;

/// <summary>What an instrument is asked for: a pitch that glides to another while held, and a scale for its ringing.</summary>
internal readonly record struct Tone(float Hertz, float EndHertz, float Seconds, float Ring)
{
    public float HertzAt(float time) => time >= Seconds ? EndHertz : Hertz * MathF.Pow(EndHertz / Hertz, time / Seconds);
}
