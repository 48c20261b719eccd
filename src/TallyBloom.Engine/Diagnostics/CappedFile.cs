using System.Text;

namespace TallyBloom.Engine.Diagnostics;

/// <summary>
/// An append-only text file that cannot fill the disk: at its cap it becomes "name.old", replacing the one before, and
/// starts again. Each line is handed to the system at once, so a crash loses none. Safe from any thread.
/// </summary>
public sealed class CappedFile(string path, long maxBytes) : IDisposable
{
    private readonly Lock _gate = new();
    private FileStream? _file;

    /// <summary>Returns false when the line could not be written; the next one is tried afresh.</summary>
    public bool AppendLine(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (_gate)
        {
            try
            {
                if (Open().Position is > 0 and var length && length + bytes.Length > maxBytes)
                {
                    Close();
                    File.Move(path, path + ".old", overwrite: true);
                }

                Open().Write(bytes);
                return true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Close();
                return false;
            }
        }
    }

    public void Dispose()
    {
        lock (_gate) Close();
    }

    private FileStream Open() =>
        _file ??= new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);

    private void Close()
    {
        _file?.Dispose();
        _file = null;
    }
}
