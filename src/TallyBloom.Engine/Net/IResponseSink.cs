namespace TallyBloom.Engine.Net;

/// <summary>Where a response body goes. Disposing a sink that was not committed throws its content away.</summary>
internal interface IResponseSink : IDisposable
{
    /// <summary>The longest body it takes, whole. A longer one that says its length beforehand is not read at all.</summary>
    long MaxBytes { get; }

    /// <summary>How much of the body an earlier request left, to be asked for no more; 0 when it starts afresh.</summary>
    long ResumeFrom { get; }

    /// <summary>Called once, before the first write, with the byte of the body at which the answer starts.</summary>
    void Begin(long start);

    /// <summary>Called from any thread, possibly after disposal, when it throws.</summary>
    void Write(ReadOnlySpan<byte> bytes);

    /// <summary>The body is whole. Returns it, when it was kept in memory.</summary>
    byte[] Commit();

    /// <summary>The answer broke off. Keeps what arrived for a later request where the sink can resume, then disposes.</summary>
    void Suspend();
}
