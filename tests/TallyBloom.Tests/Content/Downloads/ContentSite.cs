using System.Security.Cryptography;
using System.Text.Json.Nodes;
using TallyBloom.Content.Downloads;
using TallyBloom.Harness.Content;
using TallyBloom.Harness.Network;
using TallyBloom.Harness.Players;
using TallyBloom.Settings;

namespace TallyBloom.Tests.Content.Downloads;

/// <summary>The published content on a real HTTPS server, and a player's machine whose settings name that server.</summary>
internal sealed class ContentSite : IDisposable
{
    private readonly TempFolder _site = new();

    public ContentSite()
    {
        var key = GameSettings.Load(Machine.PackageFolder, Machine.DataFolder).ConfigCipherKey;
        Root = ContentPublisher.Publish(Machine.PackageFolder, _site.Path, key, Machine.Clock.GetUtcNow(), windows: 2);
        Server = new LoopbackHttpsServer(_site.Path);
        Machine.Http = Server.Handler;
        Machine.AdjustSettings = settings => settings with { ContentHost = new Uri(Server.Url).Authority };
    }

    public Machine Machine { get; } = Machine.AtLevel(EventPlay.Level);

    public LoopbackHttpsServer Server { get; }

    /// <summary>The content root's folder on the server.</summary>
    public string Root { get; }

    public string Cache => Path.Join(Machine.DataFolder, "tbcache");

    public static string Digest(string file) => Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes(file)));

    public int RequestsFor(string path) => Server.Requests.Count(request => request.Path == HttpConstants.RootPath + path);

    /// <summary>Answers one file in another way, given its true bytes, and all others as they were published.</summary>
    public void Sabotage(string path, Func<byte[], LoopbackReply> reply) => Sabotage(path, (bytes, _) => reply(bytes));

    public void Sabotage(string path, Func<byte[], LoopbackRequest, LoopbackReply> reply) => Server.Answer = request =>
        request.Path == HttpConstants.RootPath + path
            ? reply(File.ReadAllBytes(Path.Join(Root, path)), request)
            : LoopbackReply.FromFolder(_site.Path, request);

    public void Mend() => Server.Answer = request => LoopbackReply.FromFolder(_site.Path, request);

    /// <summary>Changes a published file, and its digest and length in the manifest with it.</summary>
    public void Republish(string path, Func<byte[], byte[]> change)
    {
        var (file, manifest) = (Path.Join(Root, path), Path.Join(Root, ProjectVersion.RemotePath));
        var before = Digest(file);
        File.WriteAllBytes(file, change(File.ReadAllBytes(file)));
        var json = JsonNode.Parse(File.ReadAllText(manifest).Replace(before, Digest(file)))!;
        json[ProjectVersion.SizesMember]![path.Split('/')[0]]![path] = new FileInfo(file).Length;
        File.WriteAllText(manifest, json.ToJsonString());
    }

    /// <summary>The path and digest of all the content in use, and of the record that describes it.</summary>
    public string[] CacheContents() =>
    [
        .. Directory.GetFiles(Cache, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Cache, file).Replace('\\', '/'))
            .Where(path => path != ProjectVersion.RemotePath && !path.StartsWith("login_temp/", StringComparison.Ordinal))
            .Select(path => $"{path} {Digest(Path.Join(Cache, path))}")
            .Order(StringComparer.Ordinal),
    ];

    public void Dispose()
    {
        Server.Dispose();
        _site.Dispose();
    }
}
