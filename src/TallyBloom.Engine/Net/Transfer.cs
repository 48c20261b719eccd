namespace TallyBloom.Engine.Net;

/// <summary>The part of a request that may run off the main thread: one message out, one body in.</summary>
internal static class Transfer
{
    private const int ChunkBytes = 64 * 1024;

    /// <summary>Never throws. Completes on the calling thread when the handler does.</summary>
    public static async Task<Outcome> RunAsync(
        HttpMessageHandler handler, HttpMethod method, string url, HttpContent? body, IResponseSink sink, CancellationToken token)
    {
        var status = 0;
        try
        {
            using var invoker = new HttpMessageInvoker(handler, disposeHandler: false);
            using var request = new HttpRequestMessage(method, new Uri(url, UriKind.Absolute)) { Content = body };
            using var response = await invoker.SendAsync(request, token).ConfigureAwait(false);
            status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                return new Outcome(WebResult.HttpError, status, $"HTTP/{response.Version} {status} {response.ReasonPhrase}");
            }

            await ReceiveAsync(response.Content, sink, token).ConfigureAwait(false);
            return new Outcome(WebResult.Success, status, null);
        }
        catch (Exception exception)
        {
            return new Outcome(WebResult.NetworkError, status, exception.GetBaseException().Message);
        }
    }

    public static IOException TooLarge() => new("The response is too large.");

    private static async Task ReceiveAsync(HttpContent content, IResponseSink sink, CancellationToken token)
    {
        var promised = content.Headers.ContentLength;
        if (promised > sink.MaxBytes) throw TooLarge();

        using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        var chunk = new byte[ChunkBytes];
        long received = 0;
        while (true)
        {
            // A seekable body is local, and an asynchronous read of a file would leave the thread.
            var count = stream.CanSeek ? stream.Read(chunk) : await stream.ReadAsync(chunk, token).ConfigureAwait(false);
            if (count == 0) break;
            sink.Write(chunk.AsSpan(0, count));
            received += count;
        }

        if (received < promised) throw new IOException($"The response ended after {received} of {promised} bytes.");
    }

    public readonly record struct Outcome(WebResult Result, int StatusCode, string? Error);
}
