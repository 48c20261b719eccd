namespace TallyBloom.Content.Server;

/// <summary>An answer of the game server.</summary>
public class S2CBaseProtocol
{
    public int errno { get; set; }

    public string errmsg { get; set; } = "";

    public virtual string Protocol => "";

    public virtual string ProtocolName => "";

    /// <summary>No answer has a format yet, so every one reads as the empty record.</summary>
    public static S2CBaseProtocol Parse(string protocolName, string json) => new();
}
