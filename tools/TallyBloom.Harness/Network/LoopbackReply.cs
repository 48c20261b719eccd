using System.Globalization;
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

    /// <summary>Whether the length of the body is announced.</summary>
    public bool SaysLength { get; private init; } = true;

    /// <summary>The Content-Range header of a part of a file; null for a whole one.</summary>
    public string? ContentRange { get; private init; }

    /// <summary>When set, the body goes in that many pieces, each once the gate lets it.</summary>
    public SemaphoreSlim? Pace { get; private init; }

    public int PieceCount { get; private init; } = 1;

    /// <summary>The announced length; null when it is not.</summary>
    public long? Length => SaysLength ? Body.Length : null;

    public static LoopbackReply Ok(byte[] body) => new(200, body);

    public static LoopbackReply Ok(string text) => Ok(Encoding.UTF8.GetBytes(text));

    /// <summary>Sends half of the body and hangs up.</summary>
    public static LoopbackReply Truncate(byte[] body) => new(200, body) { IsCutShort = true };

    /// <summary>Sends half of the body and never the rest.</summary>
    public static LoopbackReply Stall(byte[]? body = null) => new(200, body ?? [0, 0]) { IsCutShort = true, Stalls = true };

    /// <summary>Sends the body without saying how long it is, and hangs up after it.</summary>
    public static LoopbackReply Unannounced(byte[] body) => new(200, body) { SaysLength = false };

    /// <summary>Sends the body in pieces, each when the gate is released once more.</summary>
    public static LoopbackReply Paced(byte[] body, int pieces, SemaphoreSlim gate) =>
        new(200, body) { Pace = gate, PieceCount = pieces };

    /// <summary>The part of the file that the request asks for, as a host that resumes answers.</summary>
    public static LoopbackReply Part(byte[] file, LoopbackRequest request)
    {
        var start = request.RangeStart;
        if (start <= 0 || start >= file.Length) return Ok(file);
        return new LoopbackReply(206, file[(int)start..])
        {
            ContentRange = string.Create(CultureInfo.InvariantCulture, $"bytes {start}-{file.Length - 1}/{file.Length}"),
        };
    }

    /// <summary>The file that the request names under a folder, or 404. A range request gets its part.</summary>
    public static LoopbackReply FromFolder(string folder, LoopbackRequest request)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(request.Path.TrimStart('/'), root);
        return path.StartsWith(root, StringComparison.Ordinal) && File.Exists(path)
            ? Part(File.ReadAllBytes(path), request)
            : NotFound;
    }

    /// <summary>The ranges of the body, of that many bytes, that go out one after another.</summary>
    internal IEnumerable<Range> Pieces(int sent)
    {
        var size = Math.Max(1, (sent + PieceCount - 1) / PieceCount);
        for (var at = 0; at < sent; at += size) yield return at..Math.Min(sent, at + size);
    }
}
