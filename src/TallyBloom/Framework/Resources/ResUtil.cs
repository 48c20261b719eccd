using System.Security.Cryptography;

namespace TallyBloom.Framework.Resources;

/// <summary>The two folders that content comes from, and the file work of the downloader. Folder paths end in "/".</summary>
public static class ResUtil
{
    /// <summary>Where packaged bundles are read from.</summary>
    public static string DataPath => PackagePath;

    public static string PackagePath => App.Current.Host.PackageFolder + "/";

    /// <summary>The download cache.</summary>
    public static string PersistDataPath => Path.Join(App.Current.Host.DataFolder, "tbcache") + "/";

    /// <summary>The full path of a file under one of the two folders; null when the name would lead out of it.</summary>
    public static string? Resolve(string root, string subPath)
    {
        if (subPath.Contains('\0')) return null;
        var path = Path.GetFullPath(Path.Join(root, subPath));
        return path.StartsWith(Path.GetFullPath(root), StringComparison.Ordinal) ? path : null;
    }

    public static string Md5file(string filename)
    {
        using var file = File.OpenRead(filename);
        return Convert.ToHexStringLower(MD5.HashData(file));
    }

    public static string[] GetFiles(string path) => Directory.GetFileSystemEntries(path);

    public static void SaveFile(string savePath, byte[]? bytes)
    {
        if (bytes is null) return;
        CreateFolderOf(savePath);
        File.WriteAllBytes(savePath, bytes);
    }

    public static void copyFile(string srcName, string destName)
    {
        Log.Info($"[ResUtil] copyFile(): srcName={srcName} destName={destName}");
        if (!File.Exists(srcName))
        {
            Log.Error(srcName + " is not exist!");
            return;
        }

        CreateFolderOf(destName);
        File.Copy(srcName, destName, overwrite: true);
    }

    /// <summary>Copies over whatever is there. File errors reach the caller.</summary>
    public static void CopyDirectory(string srcPath, string destPath, bool recursive)
    {
        Log.Info("[ResUtil] CopyDirectory(): srcPath=" + srcPath);
        Log.Info("[ResUtil] CopyDirectory(): destPath=" + destPath);
        var source = new DirectoryInfo(srcPath);
        if (!source.Exists) return;

        Directory.CreateDirectory(destPath);
        foreach (var file in source.GetFiles()) file.CopyTo(Path.Join(destPath, file.Name), overwrite: true);
        if (!recursive) return;
        foreach (var folder in source.GetDirectories()) CopyDirectory(folder.FullName, Path.Join(destPath, folder.Name), true);
    }

    private static void CreateFolderOf(string file) => Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
}
