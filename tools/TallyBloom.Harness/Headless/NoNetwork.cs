namespace TallyBloom.Harness.Headless;

/// <summary>Fails every request, as a machine without a connection does.</summary>
public sealed class NoNetwork : HttpMessageHandler
{
    public List<Uri> Requests { get; } = [];

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Requests.Add(request.RequestUri!);
        return Task.FromException<HttpResponseMessage>(new HttpRequestException("The network is unreachable."));
    }
}
