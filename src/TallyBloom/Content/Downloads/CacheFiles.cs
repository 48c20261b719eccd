namespace TallyBloom.Content.Downloads;

/// <summary>File work in the download cache, where a full or locked disk is an ordinary failure.</summary>
internal static class CacheFiles
{
    /// <summary>The digests of the cached files checked in this run, by path, with the length and time they had then.</summary>
    private static readonly RunLocal<Dictionary<string, (long Length, DateTime Written, string? Digest)>> Checked =
        new(() => []);

    /// <summary>The full path of a file in the cache.</summary>
    /// <exception cref="IOException">The name leads out of the cache.</exception>
    public static string PathOf(string subPath) =>
        ResUtil.Resolve(ResUtil.PersistDataPath, subPath) ?? throw new IOException($"{subPath} lies outside the download cache.");

    /// <summary>Runs the work and returns null, or logs why the disk refused it and returns that.</summary>
    public static string? Attempt(Action work)
    {
        try
        {
            work();
            return null;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Error("[CacheFiles] " + fault.Message);
            return fault.Message;
        }
    }

    /// <summary>Null when the file is missing or unreadable.</summary>
    public static byte[]? Read(string path)
    {
        byte[]? bytes = null;
        if (File.Exists(path)) Attempt(() => bytes = File.ReadAllBytes(path));
        return bytes;
    }

    /// <summary>Null when the file is missing or unreadable.</summary>
    public static string? Digest(string path)
    {
        string? digest = null;
        if (File.Exists(path)) Attempt(() => digest = ResUtil.Md5file(path));
        return digest;
    }

    /// <summary>
    /// Whether the file of the cache is there and still has the digest. Each file is read once in a run, and again only
    /// when it changes, as a bundle takes a few milliseconds.
    /// </summary>
    public static bool IsIntact(string subPath, string md5)
    {
        var file = new FileInfo(PathOf(subPath));
        if (!file.Exists) return false;

        var known = Checked.Value.GetValueOrDefault(subPath);
        if (known.Length != file.Length || known.Written != file.LastWriteTimeUtc || known.Digest is null)
            Checked.Value[subPath] = known = (file.Length, file.LastWriteTimeUtc, Digest(file.FullName));
        return string.Equals(known.Digest, md5, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Replaces the file whole or not at all.</summary>
    public static void Write(string path, byte[] bytes)
    {
        ResUtil.SaveFile(path + ".part", bytes);
        Move(path + ".part", path);
    }

    public static void Move(string from, string to)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(to)!);
        File.Move(from, to, overwrite: true);
    }
}
