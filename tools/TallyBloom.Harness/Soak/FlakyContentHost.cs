using System.Net;
using TallyBloom.Content.Downloads;

namespace TallyBloom.Harness.Soak;

/// <summary>Serves the packaged content as a host would, or fails. It answers on the calling thread, or never.</summary>
internal sealed class FlakyContentHost() : DelegatingHandler(new PackagedContent())
{
    public const string HostName = "content.test";

    public enum Trouble
    {
        None,
        Unreachable,
        ServerError,
        Stalled,
        CutShort,

        /// <summary>As from a hotel's sign-in page: success, with a body that has nothing to do with the request.</summary>
        WrongBody,
    }

    public Trouble Current { get; set; }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) => Current switch
    {
        Trouble.Unreachable => Task.FromException<HttpResponseMessage>(new HttpRequestException("The network is unreachable.")),
        Trouble.ServerError => Task.FromResult(new HttpResponseMessage(HttpStatusCode.ServiceUnavailable)),
        Trouble.Stalled => new TaskCompletionSource<HttpResponseMessage>().Task,
        Trouble.CutShort => Succeed(new ByteArrayContent([1, 2, 3]) { Headers = { ContentLength = 1000 } }),
        Trouble.WrongBody => Succeed(new StringContent("<html>Please sign in</html>")),
        _ => base.SendAsync(request, token),
    };

    private static Task<HttpResponseMessage> Succeed(HttpContent body) =>
        Task.FromResult(new HttpResponseMessage { Content = body });
}
