namespace TallyBloom.Engine.Audio;

/// <summary>What a voice was started as.</summary>
public enum VoiceKind
{
    Music,
    Sound,
    UiSound,
}
