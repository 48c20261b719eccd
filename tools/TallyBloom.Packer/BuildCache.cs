using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace TallyBloom.Packer;

/// <summary>Keeps slow results between builds, each under a digest of the source it was made from.</summary>
internal sealed class BuildCache(string folder)
{
    private readonly string _folder = Directory.CreateDirectory(folder).FullName;
    private readonly ConcurrentBag<string> _used = [];

    public byte[] GetOrAdd(string source, Func<byte[]> make)
    {
        var file = Path.Combine(_folder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(source))));
        _used.Add(file);
        if (File.Exists(file)) return File.ReadAllBytes(file);

        // Moved into place whole, so that an interrupted build leaves no half-written result behind.
        var bytes = make();
        var partial = $"{file}.{Environment.CurrentManagedThreadId}";
        File.WriteAllBytes(partial, bytes);
        File.Move(partial, file, overwrite: true);
        return bytes;
    }

    public void DeleteUnused()
    {
        foreach (var file in Directory.GetFiles(_folder).Except(_used)) File.Delete(file);
    }
}
