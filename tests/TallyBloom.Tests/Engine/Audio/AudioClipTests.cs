/*
 * Checks that AudioClip.Decode reads plain WAV files, skips chunks it does not know and returns
 * null for what it cannot play. The tests patch bytes in the header of a short stereo file and
 * play accepted clips through a Mixer.
 */
using CsCheck;
using TallyBloom.Engine.Audio;

namespace TallyBloom.Tests.Engine.Audio;

public sealed class AudioClipTests
{
    private const int ChannelsOffset = 22;
    private const int DataChunkOffset = 36;

    private static byte[] Wav() => TestClips.Wav(0.01f, 24_000, _ => new Vector2(0.25f));

    [Fact]
    public void PlaysMonoOnBothSidesAndSkipsUnknownChunks()
    {
        var wav = Wav();
        // The 240 stereo frames now count as 480 mono ones, so 0.01 seconds become 0.02.
        wav[ChannelsOffset] = 1;
        // The added chunk declares 1 byte, the 7; the 0 pads it to an even length, and the reader
        // must skip that too to find the data.
        byte[] tagged = [.. wav[..DataChunkOffset], .. "LIST"u8, 1, 0, 0, 0, 7, 0, .. wav[DataChunkOffset..]];

        var clip = AudioClip.Decode("mono", tagged)!;
        var mixer = new Mixer();
        mixer.PlayUiSound(clip);
        var output = new float[20];
        mixer.Read(output);

        Assert.Equal(0.02f, clip.Seconds, 0.0001f);
        Assert.Equal(0.25f, output[^2], 0.001f);
        Assert.Equal(0.25f, output[^1], 0.001f);
    }

    [Theory]
    [InlineData(0, 0)] // not RIFF
    [InlineData(20, 3)] // floating point
    [InlineData(ChannelsOffset, 6)]
    [InlineData(27, 0x80)] // negative sample rate
    [InlineData(34, 8)] // 8 bits
    [InlineData(43, 0x7F)] // more data than the file holds
    public void RefusesWhatItCannotPlay(int offset, byte value)
    {
        var wav = Wav();
        wav[offset] = value;
        Assert.Null(AudioClip.Decode("bad", wav));
    }

    [Fact]
    public void DamagedFilesAreRefusedOrPlaySafely() =>
        Gen.Select(Gen.Int[0, 47], Gen.Byte, Gen.Int[0, 2000]).Sample((offset, value, length) =>
        {
            var wav = Wav();
            wav[offset] = value;
            if (AudioClip.Decode("damaged", [.. wav.Take(length)]) is not { } clip) return;

            var mixer = new Mixer();
            mixer.PlaySound(clip, loop: true);
            Assert.All(mixer.Listen(0.03f), sample => Assert.InRange(sample, -1f, 1f));
        });
}
