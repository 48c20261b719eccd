namespace TallyBloom.Harness.Headless;

/// <summary>Takes the place of the packaged content, with an event config that schedules nothing.</summary>
internal sealed class NoEvents : HttpMessageHandler
{
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        Task.FromResult(new HttpResponseMessage { Content = new StringContent("{}") });
}
