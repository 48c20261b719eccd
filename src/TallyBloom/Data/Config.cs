using TallyBloom.Content.Server;

namespace TallyBloom.Data;

/// <summary>What identifies this build, and where its links lead.</summary>
public static class Config
{
    /// <summary>The content version: downloads and live events are chosen by it.</summary>
    public const int AppVersion = 4;
    public const string displayName = "Tally Bloom";
    public const string packageName = "net.quorvale.glimmerdrop";

    public static bool IsDebug => false;

    public static int GetBuildStatus() => 0;

    /// <summary>This build talks to no game server, so every address is empty.</summary>
    public static string GetServerURL(ServerURLType urlType) => "";
}
