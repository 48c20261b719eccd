namespace TallyBloom.Engine.Net;

/// <summary>Keeps a response body in memory, up to a size that no honest answer reaches.</summary>
internal sealed class BufferSink(long maxBytes) : IResponseSink
{
    private readonly MemoryStream _body = new();

    public long MaxBytes => maxBytes;

    public long ResumeFrom => 0;

    public void Begin(long start)
    {
    }

    public void Write(ReadOnlySpan<byte> bytes)
    {
        if (_body.Length + bytes.Length > maxBytes) throw Transfer.TooLarge();
        _body.Write(bytes);
    }

    public byte[] Commit() => _body.ToArray();

    public void Suspend() => Dispose();

    public void Dispose() => _body.Dispose();
}
