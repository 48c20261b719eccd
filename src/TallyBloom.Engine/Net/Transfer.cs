using System.Net;
using System.Net.Http.Headers;

namespace TallyBloom.Engine.Net;

/// <summary>The part of a request that may run off the main thread: one message out, one body in.</summary>
internal static class Transfer
{
    private const int ChunkBytes = 64 * 1024;

    /// <summary>Never throws. Completes on the calling thread when the handler does.</summary>
    /// <param name="heard">Called on any thread whenever the host is heard from: its answer begins, or more of it comes.</param>
    public static async Task<Outcome> RunAsync(
        HttpMessageHandler handler, HttpMethod method, string url, HttpContent? body, IResponseSink sink, Action heard,
        CancellationToken token)
    {
        var status = 0;
        try
        {
            using var invoker = new HttpMessageInvoker(handler, disposeHandler: false);
            using var request = new HttpRequestMessage(method, new Uri(url, UriKind.Absolute)) { Content = body };
            if (sink.ResumeFrom > 0) request.Headers.Range = new RangeHeaderValue(sink.ResumeFrom, null);
            using var response = await invoker.SendAsync(request, token).ConfigureAwait(false);
            heard();
            status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                return new Outcome(WebResult.HttpError, status, $"HTTP/{response.Version} {status} {response.ReasonPhrase}");
            }

            // A host that does not resume sends the whole body again.
            var resumed = response.StatusCode == HttpStatusCode.PartialContent;
            var start = resumed ? response.Content.Headers.ContentRange?.From ?? -1 : 0;
            sink.Begin(start);
            await ReceiveAsync(response.Content, sink, start, heard, token).ConfigureAwait(false);
            return new Outcome(WebResult.Success, status, null);
        }
        catch (Exception exception)
        {
            return new Outcome(WebResult.NetworkError, status, exception.GetBaseException().Message);
        }
    }

    public static IOException TooLarge() => new("The response is too large.");

    private static async Task ReceiveAsync(
        HttpContent content, IResponseSink sink, long start, Action heard, CancellationToken token)
    {
        var promised = content.Headers.ContentLength;
        if (start + promised > sink.MaxBytes) throw TooLarge();

        using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        var chunk = new byte[ChunkBytes];
        long received = 0;
        while (true)
        {
            // A seekable body is local, and an asynchronous read of a file would leave the thread.
            var count = stream.CanSeek ? stream.Read(chunk) : await stream.ReadAsync(chunk, token).ConfigureAwait(false);
            if (count == 0) break;
            heard();
            sink.Write(chunk.AsSpan(0, count));
            received += count;
        }

        if (received < promised) throw new IOException($"The response ended after {received} of {promised} bytes.");
    }

    public readonly record struct Outcome(WebResult Result, int StatusCode, string? Error);
}
