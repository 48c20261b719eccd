/*
 * Fills an exactly sized array with the header and then the left and right samples in turn. The
 * types of the constants choose the BinaryWriter overload, so a short made an int would write two
 * bytes too many and shift the rest. BinaryWriter puts the low byte first, as the format asks.
 */
namespace TallyBloom.Packer.Sound.Mastering;

/// <summary>Writes a mix as a 16-bit stereo WAV file.</summary>
internal static class WavWriter
{
    private const int HeaderSize = 44;
    private const int FormatSize = 16;
    private const short PcmFormat = 1;
    private const short Channels = 2;
    private const short Bits = 16;
    private const short FrameSize = Channels * Bits / 8;

    public static byte[] Write(Vector2[] frames, float gain, int sampleRate)
    {
        var bytes = new byte[HeaderSize + frames.Length * FrameSize];
        using var writer = new BinaryWriter(new MemoryStream(bytes));
        writer.Write("RIFF"u8);
        // Counts the bytes after the tag and this number.
        writer.Write(bytes.Length - 2 * sizeof(int));
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(PcmFormat);
        writer.Write(Channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * FrameSize);
        writer.Write(FrameSize);
        writer.Write(Bits);
        writer.Write("data"u8);
        writer.Write(bytes.Length - HeaderSize);
        foreach (var frame in frames)
        {
            // The gain must bring every sample within -1 to 1, the range that maps onto 16 bits.
            var scaled = Vector2.Round(frame * (gain * short.MaxValue));
            writer.Write((short)scaled.X);
            writer.Write((short)scaled.Y);
        }

        return bytes;
    }
}
