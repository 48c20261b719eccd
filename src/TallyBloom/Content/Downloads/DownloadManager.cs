namespace TallyBloom.Content.Downloads;

/// <summary>Brings the download cache up to date with the host's manifest. Callers share the one task that runs.</summary>
public sealed class DownloadManager : Singleton<DownloadManager>
{
    private const string LoginTask = "login";

    private readonly Dictionary<string, DownloaderTask> downloaderTaskMap = [];
    private ProjectVersion? _projectVersion;

    /// <summary>Seconds allowed for one request.</summary>
    public int timeout { get; set; } = 60;

    /// <summary>The share of the progress that obtaining the manifest stands for.</summary>
    public float versionPercent { get; } = 0.1f;

    /// <summary>After a download that ended in an error, the seconds until what it lacks may be asked for again.</summary>
    public float RetryAfter { get; internal set; } = RetryDelay.FirstSeconds;

    public static void release() => Release();

    /// <param name="fromLogin">Obtains the manifest even when one is held already.</param>
    public void downloadAll(Action<DownloadResult, string> onDownloadEnd, Action<float> onProgress, bool fromLogin)
    {
        Log.Info("[DownloadManager] downloadAll -- ");
        if (!fromLogin && _projectVersion is not null)
        {
            Compare();
            return;
        }

        ProjectVersion.init((manifest, result, error) =>
        {
            if (manifest is null)
            {
                RetryAfter = RetryDelay.Next(ProjectVersion.RemotePath);
                onFinish(result, error, onDownloadEnd, onProgress);
                return;
            }

            _projectVersion = manifest;
            setRemoteVersionMd5(manifest.md5);
            Compare();
        });

        void Compare()
        {
            onProgress(versionPercent);
            checkLocalVersion(onDownloadEnd, onProgress);
        }
    }

    /// <summary>Starts the task, or joins it when it runs.</summary>
    public void checkLocalVersion(Action<DownloadResult, string> onDownloadEnd, Action<float> onProgress)
    {
        if (downloaderTaskMap.GetValueOrDefault(LoginTask) is { } running)
        {
            if (running.IsFullDownload)
            {
                running.Join(onDownloadEnd, onProgress);
                return;
            }

            running.stop();
        }

        var task = new DownloaderTask(LoginTask, onDownloadEnd, onProgress) { IsFullDownload = true };
        downloaderTaskMap[LoginTask] = task;
        task.addCommonCheck();
        task.start();
    }

    public void setRemoteVersionMd5(string? versionMd5)
    {
        if (!string.IsNullOrEmpty(versionMd5)) ProfileManager.Instance.projectVersionMd5 = versionMd5;
    }

    public ProjectVersion? getProjectVersion() => _projectVersion;

    public void removeTask(string taskName) => downloaderTaskMap.Remove(taskName);

    public bool checkDownloadOpen() => true;

    public void onFinish(
        DownloadResult result, string error, Action<DownloadResult, string> onDownloadEnd, Action<float> onProgress)
    {
        if (result == DownloadResult.Succeed) onProgress(1);
        onDownloadEnd(result, error);
    }
}
