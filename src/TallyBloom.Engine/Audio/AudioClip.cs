using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace TallyBloom.Engine.Audio;

/// <summary>A sound in memory: 16-bit PCM, played straight from the bytes of its WAV file.</summary>
public sealed class AudioClip
{
    private const int FileHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int FormatSize = 16;
    private const int PcmFormat = 1;
    private const int MaxSampleRate = 192_000;

    private readonly ArraySegment<byte> _data;

    private AudioClip(string name, int channels, int sampleRate, ArraySegment<byte> data)
    {
        _data = data;
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        Frames = data.Count / (channels * sizeof(short));
    }

    public string Name { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>The length in samples per channel.</summary>
    public int Frames { get; }

    public float Seconds => (float)Frames / SampleRate;

    internal ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(_data.AsSpan());

    /// <summary>Wraps a mono or stereo 16-bit WAV file without copying it; null when the bytes are anything else.</summary>
    public static AudioClip? Decode(string name, byte[] bytes)
    {
        if (bytes.Length < FileHeaderSize || !bytes.AsSpan().StartsWith("RIFF"u8)) return null;
        if (!bytes.AsSpan(ChunkHeaderSize).StartsWith("WAVE"u8)) return null;

        var format = FindChunk(bytes, "fmt "u8).AsSpan();
        if (format.Length < FormatSize) return null;

        var encoding = BinaryPrimitives.ReadInt16LittleEndian(format);
        var channels = BinaryPrimitives.ReadInt16LittleEndian(format[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var bits = BinaryPrimitives.ReadInt16LittleEndian(format[14..]);
        if (encoding != PcmFormat || bits != 16 || channels is not (1 or 2)) return null;
        if (sampleRate is <= 0 or > MaxSampleRate) return null;

        var clip = new AudioClip(name, channels, sampleRate, FindChunk(bytes, "data"u8));
        return clip.Frames > 0 ? clip : null;
    }

    /// <summary>The body of the first chunk with that tag; empty when it is missing or cut short.</summary>
    private static ArraySegment<byte> FindChunk(byte[] bytes, ReadOnlySpan<byte> tag)
    {
        var at = FileHeaderSize;
        while (at + ChunkHeaderSize <= bytes.Length)
        {
            var body = at + ChunkHeaderSize;
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + tag.Length));
            if (size < 0 || size > bytes.Length - body) break;
            if (bytes.AsSpan(at).StartsWith(tag)) return new ArraySegment<byte>(bytes, body, size);

            // Chunks start on even offsets.
            at = body + size + size % 2;
        }

        return ArraySegment<byte>.Empty;
    }
}
