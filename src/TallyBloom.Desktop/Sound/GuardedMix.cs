using TallyBloom.Engine.Audio;
using TallyBloom.Engine.Diagnostics;

namespace TallyBloom.Desktop.Sound;

/// <summary>
/// The mix as the sound device's thread reads it. That thread is the system's, and an exception that reached it would end
/// the process without a word, so a mix that fails is heard as silence and said once in the log.
/// </summary>
internal sealed class GuardedMix(Mixer mixer, ILogSink log)
{
    public const string FailedMessage = "The mix failed, and plays silence where it does";

    private bool _hasFailed;

    /// <summary>Called on the device's thread only, one call at a time.</summary>
    public void Read(Span<float> interleavedStereo)
    {
        try
        {
            mixer.Read(interleavedStereo);
        }
        catch (Exception fault)
        {
            interleavedStereo.Clear();
            if (_hasFailed) return;
            _hasFailed = true;
            log.Write(LogLevel.Error, $"[AudioDevice] {FailedMessage}: {fault}");
        }
    }
}
