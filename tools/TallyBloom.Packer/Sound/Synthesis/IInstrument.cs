namespace TallyBloom.Packer.Sound.Synthesis;

/// <summary>Something a track can play.</summary>
internal interface IInstrument
{
    /// <summary>One note in mono, starting and ending in silence.</summary>
    float[] Play(Tone tone, int sampleRate);
}
