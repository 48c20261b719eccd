/*
 * Checks how NetworkManager sends, signs, logs and gives up requests, with an in-memory message
 * handler in place of a real server. A test sets host, token and secret on the shared
 * NetworkManager instance, and Send queues one request and runs a few frames. What went out is
 * then read from Server.Received and what failed from _errors.
 */
using System.Net;
using TallyBloom.Content.Server;
using TallyBloom.Framework.Utilities;

namespace TallyBloom.Tests.Content.Server;

public sealed class NetworkManagerTests : IDisposable
{
    private readonly Server _server = new();
    private readonly FixtureRun _run;
    private readonly List<string> _errors = [];

    /// <summary>
    /// A field initialiser cannot refer to _server, so the run is built here, after the handler
    /// exists.
    /// </summary>
    public NetworkManagerTests() => _run = new FixtureRun(http: _server);

    private static NetworkManager Network => NetworkManager.Instance;

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData("", "t0ken")]
    [InlineData("https://server.test", "")]
    public void WithoutAnAddressOrATokenARequestIsOfflineAtOnce(string host, string token)
    {
        (Network.host, Network.token) = (host, token);

        Send(new Request(ServerPaths.GetProfile));

        // Status 0 marks a request that got no answer from a server. It is reported once, though
        // Send runs three frames.
        Assert.Equal(["0 offline"], _errors);
        Assert.Empty(_server.Received);
    }

    [Fact]
    public void ARequestIsSignedAndNoCredentialReachesTheLog()
    {
        (Network.host, Network.secret) = ("https://server.test", "s3cret");
        // Login goes out before a token is set, and its address carries neither checksum nor note
        // although Send passes both.
        Send(new Request(ServerPaths.Login));
        Network.token = "t0ken";
        Send(new Request(ServerPaths.UpdateProfile));

        // The checksum is the SHA-1 of the JSON body with the secret appended directly to it.
        var checksum = Sha1.HashEx("""{"level":7}s3cret""");
        Assert.Equal(
            ["""/session/login {"level":7}""", $$"""/profile/update?token=t0ken&checksum={{checksum}}&note=a%26b {"level":7}"""],
            _server.Received);
        // This shows that replies do reach the log; without it the check below would also pass on
        // an empty log.
        Assert.Contains(_run.Log.Lines, line => line.Contains("welcome"));
        Assert.All(["t0ken", "s3cret", checksum], secret => Assert.DoesNotContain(_run.Log.Lines, line => line.Contains(secret)));
    }

    [Fact]
    public void AFailureIsReportedOnceAndLeavesTheQueue()
    {
        (Network.host, _server.Status) = ("https://server.test", HttpStatusCode.Forbidden);

        Send(new Request(ServerPaths.Login));

        Assert.StartsWith("403 ", Assert.Single(_errors));
        Assert.Equal(0, Network.PendingCount);
    }

    /// <summary>
    /// Three frames give the queue time to send, receive and report. The note holds an ampersand,
    /// which must arrive as %26 or it would split the query.
    /// </summary>
    private void Send(Request request)
    {
        var query = new Dictionary<string, string> { ["note"] = "a&b" };
        Network.Send(request, onError: (status, text) => _errors.Add($"{status} {text}"), urlPara: query, addChecksum: true);
        for (var frame = 0; frame < 3; frame++)
        {
            Network.Update();
            _run.Step();
        }
    }

    /// <summary>
    /// Its body is {"level":7}: of the members here only level is sent.
    /// </summary>
    private sealed class Request(string path) : C2SBaseProtocol
    {
        public override string Protocol => path;

        public int level => 7;

        public override HttpType GetHttpType() => HttpType.POST;
    }

    private sealed class Server : HttpMessageHandler
    {
        public List<string> Received { get; } = [];

        public HttpStatusCode Status { get; set; } = HttpStatusCode.OK;

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            Received.Add($"{request.RequestUri!.PathAndQuery} {await request.Content!.ReadAsStringAsync(token)}");
            // The reply carries a token on purpose, so that the log has a credential to leave out.
            return new HttpResponseMessage(Status) { Content = new StringContent("""{"text": "welcome", "token": "t0ken"}""") };
        }
    }
}
