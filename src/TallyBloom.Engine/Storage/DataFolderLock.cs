namespace TallyBloom.Engine.Storage;

/// <summary>Keeps a second copy of the game out of a data folder. The system frees it however the process ends.</summary>
public sealed class DataFolderLock : IDisposable
{
    private const string FileName = ".lock";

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

        try
        {
            var path = Path.Combine(folder, FileName);
            return new DataFolderLock(File.Open(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));
        }
        catch (IOException exception) when (exception.HResult == HeldElsewhere)
        {
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
