using System.Text;

namespace TallyBloom.Engine.Net;

/// <summary>
/// One HTTP request, started when it is made. Its state changes only on the main thread, at the start of a later frame:
/// poll <see cref="IsDone"/> or pass a callback. A time-out is the seconds of the host's clock that the host may stay
/// silent, so that a slow answer that keeps coming is not cut off; 0 means none.
/// </summary>
public sealed class WebRequest
{
    /// <summary>The longest body that a request keeps in memory unless it is given a limit of its own.</summary>
    public const int MaxBufferedBytes = 32 * 1024 * 1024;

    /// <summary>The longest file that a download takes unless it is given a limit of its own.</summary>
    public const long MaxDownloadedBytes = 1L << 30;

    private static readonly RunLocal<List<WebRequest>> Running = new(() => []);
    private static readonly RunLocal<Dictionary<string, HttpMessageHandler>> Routes = new(() => []);

    private readonly CancellationTokenSource _cancellation = new();
    private readonly IResponseSink _sink;
    private readonly Action<WebRequest>? _onDone;
    private readonly TimeSpan _patience;
    private volatile ITimer? _deadline;
    private volatile bool _answered;

    private WebRequest(
        HttpMethod method, string url, HttpContent? body, IResponseSink sink, float timeout, Action<WebRequest>? onDone)
    {
        var app = App.Current;
        Url = url;
        _sink = sink;
        _onDone = onDone;
        _patience = TimeSpan.FromSeconds(timeout);
        Running.Value.Add(this);

        _ = SendAsync(app, method, body);
        if (timeout > 0 && !_answered)
        {
            _deadline = app.Host.Clock.CreateTimer(
                _ => Report(app, Failure("Request timeout")), null, _patience, Timeout.InfiniteTimeSpan);
        }
    }

    /// <summary>Requests of this run that still wait for the network. The others are done by the next frame.</summary>
    public static int InFlight => Running.Value.Count(request => !request._answered);

    /// <summary>The addresses of those requests, one for each.</summary>
    public static IEnumerable<string> UrlsInFlight => Running.Value.Where(request => !request._answered).Select(request => request.Url);

    public string Url { get; }

    public WebResult Result { get; private set; }

    public bool IsDone => Result != WebResult.InProgress;

    public bool IsSuccess => Result == WebResult.Success;

    public bool IsNetworkError => Result == WebResult.NetworkError;

    public bool IsHttpError => Result == WebResult.HttpError;

    /// <summary>The HTTP status; 0 when no answer came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Why the request failed; null until it has.</summary>
    public string? Error { get; private set; }

    /// <summary>The body of a successful request; empty after a failure, and for a download to a file.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The body read as UTF-8, without a byte order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <param name="maxBytes">A longer body fails the request, before it is read whole.</param>
    public static WebRequest Get(
        string url, float timeout = 0, Action<WebRequest>? onDone = null, long maxBytes = MaxBufferedBytes) =>
        new(HttpMethod.Get, url, null, new BufferSink(maxBytes), timeout, onDone);

    /// <summary>Streams the body into a file, creating its folders. A failure leaves whatever was at the path before.</summary>
    /// <param name="maxBytes">A longer body fails the request, unread when it says its length.</param>
    /// <param name="resumes">
    /// An answer that breaks off leaves what it delivered beside the file, and the next download to that path asks the host
    /// only for the rest. A host that cannot resume sends it all again.
    /// </param>
    public static WebRequest Download(
        string url, string path, float timeout = 0, Action<WebRequest>? onDone = null, long maxBytes = MaxDownloadedBytes,
        bool resumes = false) =>
        new(HttpMethod.Get, url, null, new FileSink(path, maxBytes, resumes), timeout, onDone);

    public static WebRequest PostForm(
        string url, IEnumerable<KeyValuePair<string, string>> fields, float timeout = 0, Action<WebRequest>? onDone = null) =>
        new(HttpMethod.Post, url, new FormUrlEncodedContent(fields), new BufferSink(MaxBufferedBytes), timeout, onDone);

    public static WebRequest PostJson(string url, string json, float timeout = 0, Action<WebRequest>? onDone = null)
    {
        var body = new ByteArrayContent(Encoding.UTF8.GetBytes(json)) { Headers = { ContentType = new("application/json") } };
        return new WebRequest(HttpMethod.Post, url, body, new BufferSink(MaxBufferedBytes), timeout, onDone);
    }

    /// <summary>For the rest of the run, has requests to that host answered by the handler instead of the network.</summary>
    public static void Route(string hostName, HttpMessageHandler handler) => Routes.Value[hostName] = handler;

    /// <summary>Ends the request at once as a network error, without calling back. Does nothing once it is done.</summary>
    public void Abort()
    {
        if (!IsDone) Settle(Failure("Request aborted"), aborted: true);
    }

    /// <summary>Called when the run ends.</summary>
    internal static void AbortAll()
    {
        foreach (var request in Running.Value.ToArray()) request.Abort();
    }

    private static Transfer.Outcome Failure(string error) => new(WebResult.NetworkError, 0, error);

    private HttpMessageHandler? RoutedHandler() =>
        Uri.TryCreate(Url, UriKind.Absolute, out var uri) ? Routes.Value.GetValueOrDefault(uri.Host) : null;

    private async Task SendAsync(App app, HttpMethod method, HttpContent? body)
    {
        var handler = RoutedHandler() ?? app.Host.Http;
        var token = _cancellation.Token;
        Report(app, await Transfer.RunAsync(handler, method, Url, body, _sink, Heard, token).ConfigureAwait(false));
    }

    /// <summary>The host is heard from, so its time-out starts again.</summary>
    private void Heard() => _deadline?.Change(_patience, Timeout.InfiniteTimeSpan);

    private void Report(App app, Transfer.Outcome outcome)
    {
        app.Post(() =>
        {
            if (IsDone) return;
            Settle(outcome.Result == WebResult.Success ? Commit(outcome) : outcome);
            _onDone?.Invoke(this);
        });
        _answered = true;
    }

    private Transfer.Outcome Commit(Transfer.Outcome success)
    {
        try
        {
            Bytes = _sink.Commit();
            return success;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Failure(exception.Message);
        }
    }

    private void Settle(Transfer.Outcome outcome, bool aborted = false)
    {
        (Result, StatusCode, Error) = outcome;
        Running.Value.Remove(this);
        _deadline?.Dispose();
        _cancellation.Cancel();

        // Only an answer that broke off can be taken up again; an abort means that nobody wants the rest.
        Log.Guard(outcome.Result == WebResult.NetworkError && !aborted ? _sink.Suspend : _sink.Dispose);
    }
}
