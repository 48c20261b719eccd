namespace TallyBloom.Engine.Net;

/// <summary>
/// Streams a response body to a file that takes its real name only once it is whole. One that resumes keeps, as
/// "name.part", what an answer that broke off had delivered, so that the next request asks only for the rest.
/// </summary>
internal sealed class FileSink : IResponseSink
{
    private readonly Lock _gate = new();
    private readonly string _path;
    private readonly string _partialPath;
    private readonly long _maxBytes;
    private readonly bool _resumes;
    private FileStream? _file;
    private long _start;
    private long _length;
    private bool _closed;

    /// <summary>Set when the partial file may no longer be the beginning of the body: a write or a check failed.</summary>
    private bool _spoiled;

    public FileSink(string path, long maxBytes, bool resumes)
    {
        (_path, _partialPath, _maxBytes, _resumes) = (path, path + ".part", maxBytes, resumes);
        var left = resumes && File.Exists(_partialPath) ? new FileInfo(_partialPath).Length : 0;
        ResumeFrom = left < maxBytes ? left : 0;
    }

    public long MaxBytes => _maxBytes;

    public long ResumeFrom { get; }

    public void Begin(long start)
    {
        lock (_gate)
        {
            if (start != 0 && start != ResumeFrom)
            {
                _spoiled = true;
                throw new IOException($"The answer starts at byte {start}, not at {ResumeFrom}.");
            }

            _start = _length = start;
        }
    }

    public void Write(ReadOnlySpan<byte> bytes)
    {
        lock (_gate)
        {
            try
            {
                if (_length + bytes.Length > _maxBytes) throw Transfer.TooLarge();
                Open().Write(bytes);
                _length += bytes.Length;
            }
            catch (Exception exception) when (exception is not ObjectDisposedException)
            {
                _spoiled = true;
                throw;
            }
        }
    }

    public byte[] Commit()
    {
        lock (_gate)
        {
            try
            {
                Open().Dispose();
                _file = null;
                File.Move(_partialPath, _path, overwrite: true);
                return [];
            }
            catch
            {
                _spoiled = true;
                throw;
            }
        }
    }

    public void Suspend()
    {
        lock (_gate)
        {
            var keeps = _resumes && !_spoiled;
            Close(deletes: !keeps);
        }
    }

    public void Dispose()
    {
        lock (_gate) Close(deletes: true);
    }

    private void Close(bool deletes)
    {
        if (_closed) return;
        _closed = true;
        _file?.Dispose();
        _file = null;
        if (deletes && File.Exists(_partialPath)) File.Delete(_partialPath);
    }

    private FileStream Open()
    {
        ObjectDisposedException.ThrowIf(_closed, this);
        if (_file is not null) return _file;

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_path))!);
        // Unbuffered, so that a full disk fails the write and not the clean-up.
        _file = new FileStream(_partialPath, _start > 0 ? FileMode.Open : FileMode.Create, FileAccess.Write, FileShare.None,
            bufferSize: 0);
        _file.SetLength(_start);
        _file.Position = _start;
        return _file;
    }
}
