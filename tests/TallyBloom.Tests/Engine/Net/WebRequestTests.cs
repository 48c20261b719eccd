/*
 * Checks WebRequest from sending to the delivery of its result, against a loopback HTTPS server or
 * a handler that answers on the spot. A request does its work in the background, but its result,
 * callback and finished file appear only when the app steps a frame. Tests therefore start an App,
 * send, wait until nothing is in flight and then step; Finish does the last two. The machine's
 * data folder is searched afterwards for files left behind.
 */
using TallyBloom.Engine.Hosting;
using TallyBloom.Engine.Net;
using TallyBloom.Harness.Network;
using TallyBloom.Harness.Processes;

namespace TallyBloom.Tests.Engine.Net;

public sealed class WebRequestTests : IDisposable
{
    /// <summary>
    /// The pattern repeats every 251 bytes, out of line with the usual power-of-two buffers, so a
    /// block that is lost, doubled or misplaced changes the comparison.
    /// </summary>
    private static readonly byte[] Body = [.. Enumerable.Range(0, 300_000).Select(i => (byte)(i % 251))];

    private readonly Machine _machine = new();
    private readonly LoopbackHttpsServer _server = new(request => request.Path switch
    {
        "/whole" => LoopbackReply.Ok(Body),
        "/text" => LoopbackReply.Ok("\uFEFFhéllo"),
        "/cut" => LoopbackReply.Truncate(Body),
        "/stall" => LoopbackReply.Stall(Body),
        _ => LoopbackReply.NotFound,
    });

    /// <summary>
    /// The "new" folder does not exist at first, so a download has to create it.
    /// </summary>
    private string Target => Path.Combine(_machine.DataFolder, "new", "file.bin");

    /// <summary>
    /// Lists partial files as well as finished ones, but not folders.
    /// </summary>
    private string[] Files => Directory.GetFiles(_machine.DataFolder, "*", SearchOption.AllDirectories);

    public void Dispose()
    {
        _server.Dispose();
        _machine.Dispose();
    }

    [Fact]
    public void AnAnswerIsSeenOnlyOnceAFrameHasRun()
    {
        using var app = Start(_server.Handler);
        var callers = new List<int>();
        var request = WebRequest.Get(_server.Url + "text", onDone: _ => callers.Add(Environment.CurrentManagedThreadId));

        WaitFor(() => WebRequest.InFlight == 0);
        // The answer has fully arrived, yet the request must not look done before a frame delivers
        // it.
        Assert.False(request.IsDone);

        app.Step(0);
        // The byte order mark that the server sends in front of the text is not part of Text.
        Assert.Equal((WebResult.Success, 200, "héllo"), (request.Result, request.StatusCode, request.Text));
        // The callback ran once, on the thread that stepped the app.
        Assert.Equal([Environment.CurrentManagedThreadId], callers);
    }

    [Fact]
    public void ALocalAnswerArrivesOnTheVeryNextFrame()
    {
        var source = Path.Combine(_machine.DataFolder, "source");
        File.WriteAllBytes(source, Body);
        using var app = Start(new LocalHandler(() => new StreamContent(File.OpenRead(source))));

        var request = WebRequest.Download("https://content.example/file", Target, timeout: 60);
        // The handler answers within the call, so nothing is in flight any more, but the file
        // still waits for the frame to put it in place.
        Assert.Equal((0, false), (WebRequest.InFlight, File.Exists(Target)));

        app.Step(0);
        Assert.True(request.IsSuccess);
        Assert.Equal(Body, File.ReadAllBytes(Target));
    }

    [Theory]
    [InlineData("whole", WebResult.Success, 200)]
    [InlineData("missing", WebResult.HttpError, 404)]
    [InlineData("cut", WebResult.NetworkError, 200)]
    public void ADownloadReplacesItsFileOnlyWhenItIsWhole(string path, WebResult result, int status)
    {
        using var app = Start(_server.Handler);
        Directory.CreateDirectory(Path.GetDirectoryName(Target)!);
        // The old content shows whether a failed download leaves the existing file alone.
        File.WriteAllBytes(Target, [7]);

        var request = Finish(WebRequest.Download(_server.Url + path, Target));

        // The cut download still has status 200, because the headers arrived before the connection
        // broke; success must not be judged by the status alone.
        Assert.Equal((result, status, result == WebResult.Success), (request.Result, request.StatusCode, request.Error is null));
        Assert.Equal([Target], Files);
        Assert.Equal(request.IsSuccess ? Body : [7], File.ReadAllBytes(Target));
    }

    [Theory]
    [InlineData("time-out", "Request timeout", 1)]
    [InlineData("abort", "Request aborted", 0)]
    [InlineData("end of run", "Request aborted", 0)]
    public void AStalledDownloadLeavesNothingBehind(string end, string error, int callbacks)
    {
        using var app = Start(_server.Handler);
        var called = 0;
        var request = WebRequest.Download(_server.Url + "stall", Target, timeout: 60, _ => called++);
        // Waits until part of the body is on disk, so that the cleanup has something to remove.
        WaitFor(() => Files.Length > 0);

        // The machine's clock is moved by hand, so the 60-second limit passes without a real wait.
        if (end == "time-out") _machine.Clock.Advance(TimeSpan.FromSeconds(60));
        if (end == "abort") request.Abort();
        // Ending the run takes the place of the frame: it aborts the request and must clean up
        // without calling back.
        if (end == "end of run") app.Dispose();
        else app.Step(0);

        Assert.Equal((WebResult.NetworkError, error, callbacks), (request.Result, request.Error, called));
        Assert.Empty(Files);
    }

    [Fact]
    public void AnUntrustedCertificateOrABadAddressIsANetworkError()
    {
        // Unlike the server's own handler, this one does not accept the server's certificate, so
        // the handshake fails and no request reaches the server. The malformed addresses must be
        // reported the same way, not thrown.
        using var ordinary = new SocketsHttpHandler { UseProxy = false };
        using var app = Start(ordinary);

        Assert.All([_server.Url + "whole", "", "https:///x", "no address"],
            url => Assert.True(Finish(WebRequest.Get(url)).IsNetworkError));
        Assert.Empty(_server.Requests);
    }

    [Fact]
    public void ABodyThatCannotBeKeptIsAFailure()
    {
        // One byte more than the largest body kept in memory.
        using var app = Start(new LocalHandler(() => new ByteArrayContent(new byte[WebRequest.MaxBufferedBytes + 1])));
        // A folder at the target's path keeps the finished download from being put there.
        Directory.CreateDirectory(Target);

        Assert.True(Finish(WebRequest.Get("https://content.example/huge")).IsNetworkError);
        Assert.True(Finish(WebRequest.Download("https://content.example/huge", Target)).IsNetworkError);
        Assert.Empty(Files);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void ABodyLongerThanTheRequestTakesIsRefusedAndUnreadWhenItSaysItsLength(bool saysLength, bool toFile)
    {
        const int limit = 1000;
        var body = new EndlessStream();
        using var app = Start(new LocalHandler(
            () => new StreamContent(body) { Headers = { ContentLength = saysLength ? 1_000_000_000_000 : null } }));

        const string url = "https://content.example/huge";
        var request = Finish(toFile
            ? WebRequest.Download(url, Target, maxBytes: limit, resumes: true)
            : WebRequest.Get(url, maxBytes: limit));
        Assert.Equal((WebResult.NetworkError, "The response is too large."), (request.Result, request.Error));
        // With a stated length the request is refused before a byte is read. Without one, reading
        // has to pass the limit to notice, but must stop within 64 KiB, as the body has no end.
        Assert.InRange(body.BytesRead, saysLength ? 0 : limit, saysLength ? 0 : 64 * 1024);
        // Even with resumes set, a body that is too large leaves no partial file to go on from.
        Assert.Empty(Files);
    }

    [Fact]
    public void ADownloadThatBrokeOffAsksForTheRestAndStartsAgainWhereTheHostSendsItAll()
    {
        using var app = Start(_server.Handler);
        _server.Answer = request => request.Path switch
        {
            "/cut" => LoopbackReply.Truncate(Body),
            "/rest" => LoopbackReply.Part(Body, request),
            _ => LoopbackReply.Ok(Body),
        };
        Assert.True(Finish(WebRequest.Download(_server.Url + "cut", Target, resumes: true)).IsNetworkError);
        // With resumes set, the half that arrived is kept beside the target for the next try.
        Assert.Equal([Target + ".part"], Files);

        // The address differs from the first, so the partial file is matched by its target and not
        // by where it came from.
        Assert.True(Finish(WebRequest.Download(_server.Url + "rest", Target, resumes: true)).IsSuccess);
        Assert.Equal(Body, File.ReadAllBytes(Target));

        Assert.True(Finish(WebRequest.Download(_server.Url + "cut", Target, resumes: true)).IsNetworkError);
        // The request asks for the second half, but the host sends everything. The kept half must
        // be thrown away, since adding to it would give 450,000 bytes instead of 300,000.
        Assert.True(Finish(WebRequest.Download(_server.Url + "all", Target, resumes: true)).IsSuccess);
        Assert.Equal(Body, File.ReadAllBytes(Target));
        // The third request starts at 0 because the success before it used up the partial file.
        Assert.Equal([0, Body.Length / 2, 0, Body.Length / 2], _server.Requests.Select(request => request.RangeStart));
    }

    [Fact]
    public void PostsCarryTheirEncodedBodies()
    {
        using var app = Start(_server.Handler);

        // The & and = inside the value must be escaped, or the form would read as two fields; é is
        // sent as its two UTF-8 bytes.
        Finish(WebRequest.PostForm(_server.Url + "text?a=1", new Dictionary<string, string> { ["name"] = "x&y=é" }));
        Finish(WebRequest.PostJson(_server.Url + "text", """{"name":"é"}"""));

        Assert.Equal(
        [
            new LoopbackRequest("POST", "/text", "a=1", "application/x-www-form-urlencoded", "name=x%26y%3D%C3%A9"),
            new LoopbackRequest("POST", "/text", "", "application/json", """{"name":"é"}"""),
        ], _server.Requests);
    }

    /// <summary>
    /// Fails the test when the time runs out, instead of hanging it.
    /// </summary>
    private static void WaitFor(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, ChildProcess.Patience));

    /// <summary>
    /// InFlight is static and covers all requests, so this waits for every one that is open. The
    /// step of 0 delivers the result without letting game time pass.
    /// </summary>
    private static WebRequest Finish(WebRequest request)
    {
        WaitFor(() => WebRequest.InFlight == 0);
        App.Current.Step(0);
        return request;
    }

    /// <summary>
    /// The caller owns the app and must dispose it; the machine outlives it and is disposed with
    /// the test.
    /// </summary>
    private App Start(HttpMessageHandler handler)
    {
        _machine.Http = handler;
        return new App(_machine.NextHost());
    }

    /// <summary>A body that never ends, and counts what was read of it.</summary>
    private sealed class EndlessStream : Stream
    {
        public long BytesRead { get; private set; }

        public override bool CanRead => true;

        /// <summary>
        /// As the stream cannot seek, StreamContent cannot work out a length, and the response
        /// truly has none unless the test states it.
        /// </summary>
        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => BytesRead; set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count)
        {
            Array.Clear(buffer, offset, count);
            BytesRead += count;
            return count;
        }

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    /// <summary>
    /// Answers with status 200 in an already completed task, so no network or other thread is
    /// involved. The content is made anew for each request, since a response's content is disposed
    /// after use.
    /// </summary>
    private sealed class LocalHandler(Func<HttpContent> content) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage { Content = content() });
    }
}
