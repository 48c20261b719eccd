using System.Buffers.Binary;
using System.Text;

namespace TallyBloom.Packer.Icons;

/// <summary>
/// A macOS icon file: the tag "icns" and the file's length, then one chunk a picture, each a four-letter type that says its
/// size, the chunk's length and a PNG. All numbers are big-endian and count the eight bytes of their own header.
/// </summary>
internal static class IcnsFile
{
    private const int HeaderSize = 8;

    /// <summary>The chunk types of each side in pixels. Some serve twice: as that size, and as half of it on a dense display.</summary>
    public static IReadOnlyDictionary<int, string[]> TypesBySide { get; } = new Dictionary<int, string[]>
    {
        [16] = ["icp4"],
        [32] = ["icp5", "ic11"],
        [64] = ["icp6", "ic12"],
        [128] = ["ic07"],
        [256] = ["ic08", "ic13"],
        [512] = ["ic09", "ic14"],
        [1024] = ["ic10"],
    };

    public static byte[] Write(IReadOnlyList<(int Side, byte[] Png)> pictures)
    {
        var chunks = pictures.SelectMany(picture => TypesBySide.TryGetValue(picture.Side, out var types)
            ? types.Select(type => (Type: type, picture.Png))
            : throw new ArgumentOutOfRangeException(nameof(pictures), picture.Side, "No icon chunk has that size.")).ToArray();

        var file = new byte[HeaderSize + chunks.Sum(chunk => HeaderSize + chunk.Png.Length)];
        var span = file.AsSpan();
        WriteHeader(span, "icns", file.Length);
        var offset = HeaderSize;
        foreach (var (type, png) in chunks)
        {
            WriteHeader(span[offset..], type, HeaderSize + png.Length);
            png.CopyTo(span[(offset + HeaderSize)..]);
            offset += HeaderSize + png.Length;
        }

        return file;
    }

    private static void WriteHeader(Span<byte> span, string type, int length)
    {
        Encoding.ASCII.GetBytes(type, span);
        BinaryPrimitives.WriteInt32BigEndian(span[4..], length);
    }
}
