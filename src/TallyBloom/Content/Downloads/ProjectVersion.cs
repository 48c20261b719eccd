using System.Security.Cryptography;
using System.Text;

namespace TallyBloom.Content.Downloads;

/// <summary>The host's manifest: every downloadable file with its digest, by group.</summary>
public sealed class ProjectVersion
{
    public const string RemotePath = ResManager.projectVersionPath + ResManager.projectVersionName;

    /// <summary>The member that gives, by group as in the file list, the length of each file in bytes.</summary>
    public const string SizesMember = "fileSize";

    private static readonly RunLocal<Action<ProjectVersion?, DownloadResult, string>?> Waiting = new();

    /// <summary>The digests of the replies that were no manifest, so that each is said once however often it comes.</summary>
    private static readonly RunLocal<HashSet<string>> Refused = new(() => []);

    private readonly JsonObject allJson;

    private ProjectVersion(JsonObject json) => allJson = json;

    public static string versionPath => CacheFiles.PathOf(RemotePath);

    public int app_version => allJson.Int("app_version");

    /// <summary>Identifies the manifest as a whole.</summary>
    public string md5 => allJson.Text("md5", "");

    private JsonNode? fileList => allJson.Member("fileList");

    /// <summary>Fetches the manifest once in a run and answers from the saved copy after that.</summary>
    public static void init(Action<ProjectVersion?, DownloadResult, string> callback)
    {
        checkFolder();
        var local = readFromLocal();
        if (local?.isNewestProjectVersion() == true)
        {
            callback(local, DownloadResult.Succeed, "");
            return;
        }

        // Callers that arrive while the request is under way share its answer.
        var underWay = Waiting.Value is not null;
        Waiting.Value += callback;
        if (underWay) return;

        if (local is not null) deleteLocalData();
        DownloadHelper.Fetch(RemotePath, OnFetched);
    }

    public static void checkFolder() =>
        CacheFiles.Attempt(() => Directory.CreateDirectory(CacheFiles.PathOf(ResManager.projectVersionPath)));

    public static ProjectVersion? readFromLocal() => parse(CacheFiles.Read(versionPath));

    /// <summary>Null unless the text is an object whose file list holds an object for each group.</summary>
    public static ProjectVersion? parse(byte[]? bytes) =>
        LenientJson.Parse(Encoding.UTF8.GetString(bytes ?? [])) is JsonObject json
        && json.Member("fileList") is JsonObject groups && groups.All(group => group.Value is JsonObject)
            ? new ProjectVersion(json)
            : null;

    /// <summary>The manifest of this run, or else the one saved by the last run that had one; null when there is none.</summary>
    public static ProjectVersion? Latest() => DownloadManager.Instance.getProjectVersion() ?? readFromLocal();

    /// <summary>The digest that the manifest gives for a file; null when it lists none.</summary>
    public string? getFileMd5(string group, string filePath) => fileList.Member(group).Text(filePath) is { Length: > 0 } md5
        ? md5
        : null;

    /// <summary>The length that the manifest gives for a file, in bytes; null when it gives none.</summary>
    public long? getFileSize(string group, string filePath) =>
        allJson.Member(SizesMember).Member(group).Member(filePath).AsLong(-1) is >= 0 and var size ? size : null;

    public static void deleteLocalData()
    {
        if (File.Exists(versionPath)) CacheFiles.Attempt(() => File.Delete(versionPath));
    }

    /// <summary>Whether this is the manifest that was downloaded in this run.</summary>
    public bool isNewestProjectVersion() => md5.Length > 0 && md5 == ProfileManager.Instance.projectVersionMd5;

    public void saveToLocal() =>
        CacheFiles.Attempt(() => CacheFiles.Write(versionPath, Encoding.UTF8.GetBytes(allJson.ToJsonString())));

    public JsonNode? getFileList() => fileList;

    private static void OnFetched(DownloadResult result, byte[]? bytes, string error)
    {
        var manifest = result == DownloadResult.Succeed ? parse(bytes) : null;
        if (manifest is not null)
        {
            RetryDelay.Succeeded(RemotePath);
            manifest.saveToLocal();
        }
        else
        {
            RetryDelay.Failed(RemotePath);

            // Once for each such reply, and not at every retry: the host goes on sending it until someone mends it.
            if (result == DownloadResult.Succeed && Refused.Value.Add(Convert.ToHexStringLower(MD5.HashData(bytes ?? []))))
                Log.Error($"[ProjectVersion] The host's {ResManager.projectVersionName} is not a manifest; nothing is fetched.");
        }

        var callbacks = Waiting.Value;
        Waiting.Value = null;
        callbacks?.Invoke(manifest, manifest is null ? DownloadResult.Error : DownloadResult.Succeed, error);
    }
}
