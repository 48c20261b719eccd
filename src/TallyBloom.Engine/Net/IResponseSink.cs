namespace TallyBloom.Engine.Net;

/// <summary>Where a response body goes. Disposing a sink that was not committed throws its content away.</summary>
internal interface IResponseSink : IDisposable
{
    /// <summary>The longest body it takes. A longer one that says its length beforehand is not read at all.</summary>
    long MaxBytes { get; }

    /// <summary>Called from any thread, possibly after disposal, when it throws.</summary>
    void Write(ReadOnlySpan<byte> bytes);

    /// <summary>The body is whole. Returns it, when it was kept in memory.</summary>
    byte[] Commit();
}
