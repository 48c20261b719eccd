/*
 * Closes a streamed clip's file while the mixer still plays it, and checks that the guarded mix
 * turns the failure into silence and one logged error instead of an exception.
 */
using TallyBloom.Desktop.Sound;
using TallyBloom.Engine.Assets;
using TallyBloom.Engine.Audio;
using TallyBloom.Tests.Engine.Audio;

namespace TallyBloom.Tests.Desktop;

public sealed class GuardedMixTests
{
    [Fact]
    public void AMixThatFailsOnTheDevicesThreadIsHeardAsSilenceAndSaidOnce()
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, TestClips.Wav(2, Mixer.SampleRate, _ => new Vector2(0.5f)));
            var file = File.OpenRead(path);
            var mixer = new Mixer();
            mixer.PlayMusic(AudioClip.Stream("music", new FileSlice(file, 0, (int)file.Length))!, 1, loop: true, persist: true);

            // The music's file is closed under it, so reading on past the part it holds in memory throws.
            file.Dispose();
            var log = new RecordingLog();
            var mix = new GuardedMix(mixer, log);
            var buffer = new float[2 * 512];
            for (var chunk = 0; chunk < 100; chunk++)
            {
                // Refilling with ones before each read means that the zeros checked at the end
                // were written by the last read, and are not left over from an earlier one.
                buffer.AsSpan().Fill(1);
                mix.Read(buffer);
            }

            Assert.All(buffer, sample => Assert.Equal(0, sample));
            Assert.Contains(GuardedMix.FailedMessage, Assert.Single(log.Errors));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
