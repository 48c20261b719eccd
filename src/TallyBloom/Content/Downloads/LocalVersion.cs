using System.Text;

namespace TallyBloom.Content.Downloads;

/// <summary>What the download cache holds: each file's digest, grouped as in the manifest.</summary>
public sealed class LocalVersion
{
    private readonly JsonObject versionJson;
    private DownloaderTask? taskController;

    private LocalVersion(JsonObject json) => versionJson = json;

    public static string localVersionPath => CacheFiles.PathOf(ResManager.projectVersionPath + ResManager.localVersionName);

    /// <summary>A missing or damaged record is an empty one, so that everything is fetched again.</summary>
    public static LocalVersion readFromLocal() => parse(CacheFiles.Read(localVersionPath));

    public static LocalVersion parse(byte[]? bytes) =>
        new(LenientJson.Parse(Encoding.UTF8.GetString(bytes ?? [])) as JsonObject ?? []);

    /// <summary>File errors reach the caller.</summary>
    public void saveToLocal() => CacheFiles.Write(localVersionPath, Encoding.UTF8.GetBytes(versionJson.ToJsonString()));

    public string getFileMd5(string group, string filePath) => versionJson.Member(group).Text(filePath, "");

    public bool isSameMd5(string group, string filePath, string? md5) =>
        group.Length > 0 && filePath.Length > 0 && md5 is not null && versionJson.Member(group).Text(filePath) == md5;

    /// <param name="md5">When empty, the digest of the file in the task's temporary folder is recorded.</param>
    public void setNewValue(string group, string filePath, string? md5)
    {
        if (versionJson[group] is not JsonObject files) versionJson[group] = files = [];
        files[filePath] = string.IsNullOrEmpty(md5) ? taskController?.DigestOfStaged(filePath) ?? "undefined" : md5;
    }

    public void setTaskController(DownloaderTask task) => taskController = task;
}
