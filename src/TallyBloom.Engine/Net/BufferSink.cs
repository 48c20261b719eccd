namespace TallyBloom.Engine.Net;

/// <summary>Keeps a response body in memory, up to a size that no honest answer reaches.</summary>
internal sealed class BufferSink : IResponseSink
{
    private readonly MemoryStream _body = new();

    public void Write(ReadOnlySpan<byte> bytes)
    {
        if (_body.Length + bytes.Length > WebRequest.MaxBufferedBytes) throw new IOException("The response is too large.");
        _body.Write(bytes);
    }

    public byte[] Commit() => _body.ToArray();

    public void Dispose() => _body.Dispose();
}
