using System.Buffers.Binary;
using TallyBloom.Engine.Assets;

namespace TallyBloom.Engine.Audio;

/// <summary>16-bit PCM, played straight from the bytes of its WAV file: all of them, or a window that moves along.</summary>
public sealed class AudioClip
{
    private const int FileHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int FormatSize = 16;
    private const int PcmFormat = 1;
    private const int MaxSampleRate = 192_000;
    private const int WindowBytes = 32 * 1024;

    /// <summary>A moved window starts this far back, because interpolation also looks at earlier samples.</summary>
    private const int LookBackBytes = 16;

    private readonly byte[] _window;
    private readonly FileSlice? _file;
    private readonly int _dataStart;
    private int _windowStart;

    private AudioClip(string name, int channels, int sampleRate, (int Start, int Count) data, byte[] window, FileSlice? file)
    {
        (_window, _file, _dataStart) = (window, file, data.Start);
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

    /// <summary>Wraps a mono or stereo 16-bit WAV file without copying it; null when the bytes are anything else.</summary>
    public static AudioClip? Decode(string name, byte[] bytes) => Open(name, bytes, null);

    /// <summary>As <see cref="Decode"/>, but the file is read as it is played.</summary>
    internal static AudioClip? Stream(string name, FileSlice file)
    {
        var window = new byte[WindowBytes];
        file.Read(0, window);
        return Open(name, window, file);
    }

    /// <summary>Channels are interleaved. For one thread at a time.</summary>
    internal short SampleAt(int index)
    {
        var at = _dataStart + index * sizeof(short);
        if (at < _windowStart || at + sizeof(short) > _windowStart + _window.Length)
            _file!.Read(_windowStart = at - LookBackBytes, _window);
        return BinaryPrimitives.ReadInt16LittleEndian(_window.AsSpan(at - _windowStart));
    }

    private static AudioClip? Open(string name, byte[] bytes, FileSlice? file)
    {
        if (bytes.Length < FileHeaderSize || !bytes.AsSpan().StartsWith("RIFF"u8)) return null;
        if (!bytes.AsSpan(ChunkHeaderSize).StartsWith("WAVE"u8)) return null;

        var (formatStart, formatSize) = FindChunk(bytes, bytes.Length, "fmt "u8);
        var format = bytes.AsSpan(formatStart, formatSize);
        if (format.Length < FormatSize) return null;

        var encoding = BinaryPrimitives.ReadInt16LittleEndian(format);
        var channels = BinaryPrimitives.ReadInt16LittleEndian(format[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var bits = BinaryPrimitives.ReadInt16LittleEndian(format[14..]);
        if (encoding != PcmFormat || bits != 16 || channels is not (1 or 2)) return null;
        if (sampleRate is <= 0 or > MaxSampleRate) return null;

        var data = FindChunk(bytes, file?.Length ?? bytes.Length, "data"u8);
        var clip = new AudioClip(name, channels, sampleRate, data, bytes, file);
        return clip.Frames > 0 ? clip : null;
    }

    /// <summary>The body of the first chunk with that tag; empty when it is missing or cut short.</summary>
    private static (int Start, int Count) FindChunk(byte[] bytes, int fileLength, ReadOnlySpan<byte> tag)
    {
        var at = FileHeaderSize;
        while (at + ChunkHeaderSize <= bytes.Length)
        {
            var body = at + ChunkHeaderSize;
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + tag.Length));
            if (size < 0 || size > fileLength - body) break;
            if (bytes.AsSpan(at).StartsWith(tag)) return (body, size);

            // Chunks start on even offsets.
            at = body + size + size % 2;
        }

        return default;
    }
}
