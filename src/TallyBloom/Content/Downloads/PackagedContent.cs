using TallyBloom.Engine.Net;
using TallyBloom.LiveOps.Events;
using HttpStatusCode = System.Net.HttpStatusCode;

namespace TallyBloom.Content.Downloads;

/// <summary>
/// Stands in for the content host when none is set, answering the same requests from the content root that ships with
/// the game. It answers at once, on the calling thread.
/// </summary>
public sealed class PackagedContent : HttpMessageHandler
{
    /// <summary>A reserved name that no network can resolve.</summary>
    public const string HostName = "content.invalid";

    /// <summary>The content root's folder in the packaged data.</summary>
    public const string Folder = "Content/";

    /// <summary>The name and pages of each packaged event, in the order in which they take turns.</summary>
    public const string CatalogueFile = "event-catalogue.json";

    public static void Install() => WebRequest.Route(HostName, new PackagedContent());

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var (path, root) = (Uri.UnescapeDataString(request.RequestUri!.AbsolutePath), HttpConstants.RootPath);
        var body = path.StartsWith(root, StringComparison.Ordinal) ? Read(path[root.Length..]) : null;
        var status = body is null ? HttpStatusCode.NotFound : HttpStatusCode.OK;
        return Task.FromResult(new HttpResponseMessage(status) { Content = body });
    }

    private static HttpContent? Read(string path)
    {
        if (path == ServerActivity.RemotePath)
        {
            // The next window too, so that its event can begin in a game that is running when this one ends.
            var now = App.Current.Host.Clock.GetUtcNow();
            var config = EventSchedule.Load(ResUtil.DataPath).ConfigFrom(now, windows: 2);
            return new StringContent(EncryptUtil.Encrypt(config.ToJsonString()));
        }

        var file = ResUtil.Resolve(ResUtil.DataPath + Folder, path);
        return File.Exists(file) ? new StreamContent(File.OpenRead(file)) : null;
    }
}
