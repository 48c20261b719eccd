using System.Text;

namespace TallyBloom.Content.Downloads;

/// <summary>Fetches the file that says which live events run, and when.</summary>
public static class ServerActivity
{
    public const string RemotePath = ResManager.ServerPath + "events.json";

    /// <param name="callback">Gets the text, still enciphered (null on failure), the result and the error text.</param>
    public static void getServerConfig(Action<string?, DownloadResult, string> callback)
    {
        CacheFiles.Attempt(() => Directory.CreateDirectory(CacheFiles.PathOf(ResManager.ServerPath)));
        DownloadHelper.Fetch(
            RemotePath, (result, bytes, error) => callback(bytes is null ? null : Encoding.UTF8.GetString(bytes), result, error));
    }
}
