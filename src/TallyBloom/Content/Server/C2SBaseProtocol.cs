using System.Text.Json;

namespace TallyBloom.Content.Server;

/// <summary>A request to the game server. The public fields and properties of a derived record are its body.</summary>
public class C2SBaseProtocol
{
    private static readonly JsonSerializerOptions BodyFormat = new() { IncludeFields = true };

    /// <summary>The path, one of <see cref="ServerPaths"/>.</summary>
    public virtual string Protocol => "";

    /// <summary>What the log calls the request.</summary>
    public virtual string ProtocolName => "";

    public virtual HttpType GetHttpType() => HttpType.GET;

    internal string ToJson()
    {
        var body = JsonSerializer.SerializeToNode(this, GetType(), BodyFormat)!.AsObject();
        body.Remove(nameof(Protocol));
        body.Remove(nameof(ProtocolName));
        return body.ToJsonString();
    }
}
