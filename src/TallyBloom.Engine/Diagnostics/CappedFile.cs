using System.Text;

namespace TallyBloom.Engine.Diagnostics;

/// <summary>
/// An append-only text file that cannot fill the disk: at its cap it becomes "name.old", replacing the one before, and
/// starts again. Each line is handed to the system at once, so a crash loses none, and each is written whole or not at
/// all, so a full disk leaves no line that the next one continues. Safe from any thread.
/// </summary>
public sealed class CappedFile(string path, long maxBytes) : IDisposable
{
    private const int ScanBytes = 4096;

    private readonly Lock _gate = new();
    private FileStream? _file;

    /// <summary>Returns false when the line could not be written; the next one is tried afresh.</summary>
    public bool AppendLine(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (_gate)
        {
            var start = -1L;
            try
            {
                if (Open().Length is > 0 and var length && length + bytes.Length > maxBytes)
                {
                    Close();
                    File.Move(path, path + ".old", overwrite: true);
                }

                start = Open().Length;
                _file!.Write(bytes);
                return true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // What a full disk let through is taken back; should that fail too, the next opening drops it.
                if (start >= 0) TryCut(start);
                Close();
                return false;
            }
        }
    }

    public void Dispose()
    {
        lock (_gate) Close();
    }

    private FileStream Open()
    {
        if (_file is not null) return _file;

        var file = new FileStream(
            path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        try
        {
            DropUnfinishedLine(file);
            file.Seek(0, SeekOrigin.End);
            return _file = file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>Cuts the file after its last line break: what follows it is a line that a writer could not finish.</summary>
    private static void DropUnfinishedLine(FileStream file)
    {
        var chunk = new byte[ScanBytes];
        for (var end = file.Length; end > 0;)
        {
            var count = (int)Math.Min(ScanBytes, end);
            file.Position = end - count;
            file.ReadExactly(chunk, 0, count);
            var lineBreak = Array.LastIndexOf(chunk, (byte)'\n', count - 1, count);
            if (lineBreak >= 0)
            {
                if (end - count + lineBreak + 1 < file.Length) file.SetLength(end - count + lineBreak + 1);
                return;
            }

            end -= count;
        }

        file.SetLength(0);
    }

    private void TryCut(long length)
    {
        try
        {
            _file?.SetLength(length);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The next opening looks for the unfinished line.
        }
    }

    private void Close()
    {
        _file?.Dispose();
        _file = null;
    }
}
