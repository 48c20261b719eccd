using System.IO.Compression;

namespace TallyBloom.Engine.Assets;

/// <summary>
/// A zip file that may be damaged or hostile. It is never extracted, and whatever is wrong with it reads as missing.
/// </summary>
internal sealed class Archive
{
    private const long MaxEntryBytes = 64 * 1024 * 1024;
    private const long MaxTotalBytes = 512 * 1024 * 1024;

    /// <summary>Smaller files are read whole, so that a download can replace one while its pictures are on screen.</summary>
    private const long KeptOpenFromBytes = 8 * 1024 * 1024;

    private readonly Lock _gate = new();
    private readonly ZipArchive _zip;

    private Archive(ZipArchive zip) => _zip = zip;

    public static Archive? Open(string path)
    {
        try
        {
            if (new FileInfo(path) is not { Exists: true } file) return null;

            var zip = new ZipArchive(file.Length < KeptOpenFromBytes
                ? new MemoryStream(File.ReadAllBytes(path))
                : file.Open(FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            if (zip.Entries.All(IsSane) && zip.Entries.Sum(entry => entry.Length) <= MaxTotalBytes) return new Archive(zip);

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
