using System.IO.Compression;

namespace TallyBloom.Engine.Assets;

/// <summary>
/// A zip file that may be damaged or hostile. It is never extracted, and whatever is wrong with it reads as missing.
/// </summary>
internal sealed class Archive
{
    private const long MaxEntryBytes = 64 * 1024 * 1024;
    private const long MaxTotalBytes = 512 * 1024 * 1024;

    /// <summary>
    /// Smaller files that may be replaced are read whole, so that a download can replace one while its pictures are on screen.
    /// </summary>
    private const long KeptOpenFromBytes = 8 * 1024 * 1024;

    private readonly Lock _gate = new();
    private readonly ZipArchive _zip;
    private readonly FileStream? _file;

    private Archive(ZipArchive zip, FileStream? file) => (_zip, _file) = (zip, file);

    /// <param name="isReplaceable">
    /// False for a file that nothing rewrites while the game runs. It is read in place, so that its bytes are not held twice,
    /// once on the disk and once in the heap.
    /// </param>
    public static Archive? Open(string path, bool isReplaceable = true)
    {
        try
        {
            if (new FileInfo(path) is not { Exists: true } file) return null;

            Stream source = isReplaceable && file.Length < KeptOpenFromBytes
                ? new MemoryStream(File.ReadAllBytes(path))
                : file.Open(FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var zip = new ZipArchive(source);
            if (zip.Entries.All(IsSane) && zip.Entries.Sum(entry => entry.Length) <= MaxTotalBytes)
                return new Archive(zip, source as FileStream);

            zip.Dispose();
            return null;
        }
        catch (Exception fault) when (IsDamage(fault))
        {
            return null;
        }
    }

    /// <summary>Safe from any thread.</summary>
    public byte[]? Read(string name)
    {
        try
        {
            lock (_gate) return _zip.GetEntry(name) is { } entry ? Unpack(entry) : null;
        }
        catch (Exception fault) when (IsDamage(fault))
        {
            return null;
        }
    }

    /// <summary>Where a long entry lies in the file; null when it is short or packed, or the file is not kept open.</summary>
    public FileSlice? Locate(string name, long fromBytes)
    {
        try
        {
            lock (_gate)
            {
                if (_file is null || _zip.GetEntry(name) is not { } entry) return null;
                if (entry.Length < fromBytes || entry.CompressedLength != entry.Length) return null;

                // The zip reader keeps an entry's place to itself, but reading its first byte takes the file there.
                using var stream = entry.Open();
                stream.ReadByte();
                return new FileSlice(_file, _file.Position - 1, (int)entry.Length);
            }
        }
        catch (Exception fault) when (IsDamage(fault))
        {
            return null;
        }
    }

    /// <summary>No more than the declared length is read, however much the data would unpack to.</summary>
    private static byte[] Unpack(ZipArchiveEntry entry)
    {
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static bool IsSane(ZipArchiveEntry entry) =>
        entry.Length is >= 0 and <= MaxEntryBytes
        && !entry.FullName.Contains(':')
        && entry.FullName.Split('/', '\\') is [not "", ..] folders
        && !folders.Contains("..");

    private static bool IsDamage(Exception fault) =>
        fault is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
