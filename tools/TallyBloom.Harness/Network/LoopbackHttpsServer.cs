using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace TallyBloom.Harness.Network;

/// <summary>A real HTTPS server on a free local port, with a certificate that only <see cref="Handler"/> trusts.</summary>
public sealed class LoopbackHttpsServer : IDisposable
{
    private static readonly X509Certificate2 Certificate = CreateCertificate();

    /// <summary>
    /// The servers of this process that listen now, by address. A port is used again once its server has gone, so what
    /// an old server held must not count for a new one.
    /// </summary>
    private static readonly ConcurrentDictionary<string, LoopbackHttpsServer> Listening = new();

    /// <summary>For each path, what this server waits on while it holds one of its requests open.</summary>
    private readonly ConcurrentDictionary<string, ConcurrentDictionary<Task, bool>> _held = new();

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stopping = new();
    private readonly ConcurrentQueue<LoopbackRequest> _requests = new();

    /// <summary>Serves the files under a folder.</summary>
    public LoopbackHttpsServer(string folder) : this(request => LoopbackReply.FromFolder(folder, request))
    {
    }

    public LoopbackHttpsServer(Func<LoopbackRequest, LoopbackReply> answer)
    {
        Answer = answer;
        _listener.Start();
        Authority = $"{_listener.LocalEndpoint}";
        Url = $"https://{Authority}/";
        Listening[Authority] = this;
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>The server's address, ending in "/".</summary>
    public string Url { get; }

    private string Authority { get; }

    /// <summary>Decides each reply, on one of the server's threads. May be replaced at any time.</summary>
    public Func<LoopbackRequest, LoopbackReply> Answer { get; set; }

    /// <summary>Every request so far, in order of arrival.</summary>
    public IReadOnlyCollection<LoopbackRequest> Requests => _requests;

    /// <summary>For the host: validates certificates as usual, with this server's as the only trusted root.</summary>
    public HttpMessageHandler Handler { get; } = new SocketsHttpHandler
    {
        UseProxy = false,
        SslOptions =
        {
            CertificateChainPolicy = new X509ChainPolicy
            {
                TrustMode = X509ChainTrustMode.CustomRootTrust,
                CustomTrustStore = { Certificate },
                RevocationMode = X509RevocationMode.NoCheck,
            },
        },
    };

    /// <summary>
    /// How many requests for that address a server of this process holds open on purpose, having sent what it meant to.
    /// Such a request has had its answer, as far as the server is concerned.
    /// </summary>
    public static int HoldingOpen(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && Listening.TryGetValue(uri.Authority, out var server)
        && server._held.TryGetValue(Uri.UnescapeDataString(uri.AbsolutePath), out var holds)
            ? holds.Keys.Count(hold => !hold.IsCompleted)
            : 0;

    public void Dispose()
    {
        Listening.TryRemove(new KeyValuePair<string, LoopbackHttpsServer>(Authority, this));
        _stopping.Cancel();
        _listener.Dispose();
        Handler.Dispose();
    }

    /// <param name="hold">
    /// What the request waits on. It stops counting as held the moment it completes, as when a test lets a paced body's next
    /// piece go, not when this thread comes back to it, which a busy machine may put off for many frames. So it must not be
    /// a wait that completes only on another thread, as a semaphore's wait with a token does; the token ends it here.
    /// </param>
    private async Task HoldOpenAsync(string path, Task hold, CancellationToken token)
    {
        var holds = _held.GetOrAdd(path, _ => new());
        holds[hold] = true;
        try
        {
            await hold.WaitAsync(token);
        }
        finally
        {
            holds.TryRemove(hold, out _);
        }
    }

    private static X509Certificate2 CreateCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Tally Bloom loopback", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        using var signed = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(30));

        // Windows cannot serve with a key that exists only in memory; the round trip gives it one that it can use.
        return X509CertificateLoader.LoadPkcs12(signed.Export(X509ContentType.Pkcs12), null);
    }

    private static async Task<LoopbackRequest> ReadAsync(Stream stream, CancellationToken token)
    {
        // Latin-1 maps bytes to characters one to one, so the content length counts both.
        using var reader = new StreamReader(stream, Encoding.Latin1, false, leaveOpen: true);
        var start = (await reader.ReadLineAsync(token) ?? throw new IOException("No request was sent.")).Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync(token))?.Split(": ", 2) is [var name, var value]) headers[name] = value;

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture)];
        if (body.Length > 0) await reader.ReadBlockAsync(body, token);

        var target = start[1].Split('?', 2);
        return new LoopbackRequest(start[0], Uri.UnescapeDataString(target[0]), target.ElementAtOrDefault(1) ?? "",
            headers.GetValueOrDefault("Content-Type"), Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)))
        {
            Range = headers.GetValueOrDefault("Range"),
        };
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (true) _ = ServeAsync(await _listener.AcceptSocketAsync(_stopping.Token), _stopping.Token);
        }
        catch (Exception) when (_stopping.IsCancellationRequested)
        {
            // Disposed.
        }
    }

    private async Task ServeAsync(Socket socket, CancellationToken token)
    {
        await using var stream = new SslStream(new NetworkStream(socket, ownsSocket: true));
        try
        {
            await stream.AuthenticateAsServerAsync(new SslServerAuthenticationOptions { ServerCertificate = Certificate }, token);
            var request = await ReadAsync(stream, token);
            _requests.Enqueue(request);

            var reply = Answer(request);
            var head = $"HTTP/1.1 {reply.Status} {(HttpStatusCode)reply.Status}\r\n"
                + (reply.Length is { } length ? $"Content-Length: {length}\r\n" : "")
                + (reply.ContentRange is { } range ? $"Content-Range: {range}\r\n" : "")
                + "Connection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), token);
            // A paced body waits for the test between its pieces, as a stalled one waits for the end: both hold on purpose.
            var sent = reply.IsCutShort ? reply.Body.Length / 2 : reply.Body.Length;
            foreach (var piece in reply.Pieces(sent))
            {
                if (reply.Pace is { } pace) await HoldOpenAsync(request.Path, pace.WaitAsync(), token);
                await stream.WriteAsync(reply.Body.AsMemory(piece), token);
                await stream.FlushAsync(token);
            }

            if (reply.Stalls) await HoldOpenAsync(request.Path, stream.CopyToAsync(Stream.Null, token), token);
        }
        catch (Exception exception) when (exception is IOException or AuthenticationException or OperationCanceledException)
        {
            // The client went away or refused the certificate, as some tests mean it to.
        }
    }
}
