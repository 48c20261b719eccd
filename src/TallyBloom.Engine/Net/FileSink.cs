namespace TallyBloom.Engine.Net;

/// <summary>Streams a response body to a file that takes its real name only once it is whole.</summary>
internal sealed class FileSink(string path) : IResponseSink
{
    private readonly Lock _gate = new();
    private readonly string _partialPath = path + ".part";
    private FileStream? _file;
    private bool _closed;

    public long MaxBytes => long.MaxValue;

    public void Write(ReadOnlySpan<byte> bytes)
    {
        lock (_gate) Open().Write(bytes);
    }

    public byte[] Commit()
    {
        lock (_gate)
        {
            Open().Dispose();
            File.Move(_partialPath, path, overwrite: true);
            _file = null;
            return [];
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _closed = true;
            if (_file is null) return;
            _file.Dispose();
            _file = null;
            if (File.Exists(_partialPath)) File.Delete(_partialPath);
        }
    }

    private FileStream Open()
    {
        ObjectDisposedException.ThrowIf(_closed, this);
        if (_file is not null) return _file;

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // Unbuffered, so that a full disk fails the write and not the clean-up.
        return _file = new FileStream(_partialPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
    }
}
