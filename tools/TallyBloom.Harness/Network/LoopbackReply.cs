using System.Text;

namespace TallyBloom.Harness.Network;

/// <summary>What the <see cref="LoopbackHttpsServer"/> answers, and how badly.</summary>
public sealed record LoopbackReply(int Status, byte[] Body)
{
    public static LoopbackReply NotFound => new(404, []);

    /// <summary>Only half of the promised body is sent.</summary>
    public bool IsCutShort { get; private init; }

    /// <summary>The connection is then held open, silent, until the client gives up.</summary>
    public bool Stalls { get; private init; }

    public static LoopbackReply Ok(byte[] body) => new(200, body);

    public static LoopbackReply Ok(string text) => Ok(Encoding.UTF8.GetBytes(text));

    /// <summary>Sends half of the body and hangs up.</summary>
    public static LoopbackReply Truncate(byte[] body) => new(200, body) { IsCutShort = true };

    /// <summary>Sends half of the body and never the rest.</summary>
    public static LoopbackReply Stall(byte[]? body = null) => new(200, body ?? [0, 0]) { IsCutShort = true, Stalls = true };

    /// <summary>The file that the request names under a folder, or 404.</summary>
    public static LoopbackReply FromFolder(string folder, LoopbackRequest request)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(request.Path.TrimStart('/'), root);
        return path.StartsWith(root, StringComparison.Ordinal) && File.Exists(path) ? Ok(File.ReadAllBytes(path)) : NotFound;
    }
}
