using System.Buffers.Binary;

namespace TallyBloom.Packer.Icons;

/// <summary>A Windows icon file that holds PNG pictures, which every Windows since 2007 reads.</summary>
internal static class IcoFile
{
    private const int HeaderSize = 6;
    private const int EntrySize = 16;
    private const int LargestSide = 256;

    /// <param name="pictures">Square PNG pictures, by their side in pixels, each at most 256.</param>
    public static byte[] Write(IReadOnlyList<(int Side, byte[] Png)> pictures)
    {
        var size = HeaderSize + pictures.Count * EntrySize + pictures.Sum(picture => picture.Png.Length);
        var file = new byte[size];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)pictures.Count);

        var offset = HeaderSize + pictures.Count * EntrySize;
        for (var index = 0; index < pictures.Count; index++)
        {
            var (side, png) = pictures[index];
            if (side is < 1 or > LargestSide) throw new ArgumentOutOfRangeException(nameof(pictures), side, "An icon is 1 to 256 pixels.");

            var entry = span.Slice(HeaderSize + index * EntrySize, EntrySize);
            // A side of 256 does not fit in a byte, and is written as 0.
            entry[0] = entry[1] = (byte)(side % LargestSide);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }

        return file;
    }
}
