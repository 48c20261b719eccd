namespace TallyBloom.Content;

/// <summary>Fetches the config of the live events.</summary>
public static class ServerActivity
{
    public static void getServerConfig(Action<string?, DownloadResult, string> callback) =>
        callback(null, DownloadResult.Error, "offline");
}
