using System.Globalization;

namespace TallyBloom.Engine.Storage;

/// <summary>Keeps a second copy of the game out of a data folder. The system frees it however the process ends.</summary>
public sealed class DataFolderLock : IDisposable
{
    private const string FileName = ".lock";

    // The lock file cannot be read on Windows while it is held, so the holder names itself in another.
    private const string HolderFileName = ".lock-holder";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    // What "somebody else holds it" is called: a sharing violation on Windows, EWOULDBLOCK elsewhere.
    private static int HeldElsewhere =>
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    /// <summary>Creates and locks the folder. Returns null when another copy holds it; throws when it is unwritable.</summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        Directory.CreateDirectory(folder);

        // An old lock file opens even in a folder that no longer takes new files.
        File.Create(Path.Combine(folder, $".probe-{Environment.ProcessId}"), 0, FileOptions.DeleteOnClose).Dispose();

        FileStream file;
        try
        {
            file = File.Open(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException exception) when (exception.HResult == HeldElsewhere)
        {
            return null;
        }

        try
        {
            File.WriteAllText(Path.Combine(folder, HolderFileName), Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        }
        catch
        {
            file.Dispose();
            throw;
        }

        return new DataFolderLock(file);
    }

    /// <summary>
    /// The process that holds the folder, as it named itself; null when no copy ever did. Asked only when the folder is held,
    /// since a copy that ended leaves its name behind.
    /// </summary>
    public static int? Holder(string folder) =>
        int.TryParse(ReadOrEmpty(Path.Combine(folder, HolderFileName)), NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? id
            : null;

    public void Dispose() => _file.Dispose();

    private static string ReadOrEmpty(string path)
    {
        try
        {
            return File.ReadAllText(path).Trim();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }
}
