using System.IO.Compression;

namespace TallyBloom.Packer;

/// <summary>Writes a file only when its bytes have changed, so that the build copies no more than it must.</summary>
internal sealed class OutputFolder(string root)
{
    /// <summary>With a fixed date the same assets give the same bundle, and the same digest in a content manifest.</summary>
    private static readonly DateTimeOffset EntryDate = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly HashSet<string> _written = [];

    public static byte[] Zip(IReadOnlyList<BundleEntry> entries)
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in entries)
            {
                // Pictures and sounds barely shrink, and load faster as they are.
                var entry = zip.CreateEntry(name,
                    Path.GetExtension(name) is ".png" or ".wav" ? CompressionLevel.NoCompression : CompressionLevel.Fastest);
                entry.LastWriteTime = EntryDate;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }

        return buffer.ToArray();
    }

    /// <summary>Nothing is written for a bundle without entries.</summary>
    public void Write(string path, IReadOnlyList<BundleEntry> entries)
    {
        if (entries.Count > 0) Write(path, Zip(entries));
    }

    public void Write(string path, byte[] bytes)
    {
        var file = Path.GetFullPath(Path.Combine(root, path));
        _written.Add(file);
        if (File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes)) return;

        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    public void DeleteStaleFiles()
    {
        foreach (var file in new SourceFolder(Path.GetFullPath(root)).Files("*").Except(_written)) File.Delete(file);
    }
}
