using TallyBloom.LiveOps.Events;

namespace TallyBloom.Content.Downloads;

/// <summary>
/// Fetches, one file at a time, the bundles of the running events and their names in the player's language. A file that
/// fails is passed over for the rest of the walk, so that one the host or the disk cannot deliver holds up no other;
/// the task's caller tries it again once its wait is over.
/// </summary>
public class CommonDownloader
{
    public const string activityGroup = "Activity";
    public const string configGroup = "Config";

    /// <summary>The trophy room's pictures, which it fetches itself when it shows them.</summary>
    public const string bannerGroup = "ActivityBanner";

    private const string UnrecordedGroup = "subVersion";

    private readonly List<DownloadItem> checkList = [];
    private List<DownloadItem> downloadList = [];
    private DownloaderTask taskController = null!;
    private int downloadIndex;
    private string downloadingName = "";
    private bool stopFlag;

    public int totalCount => downloadList.Count;

    /// <summary>The files that did not arrive in this walk.</summary>
    public IEnumerable<string> Missing => downloadList.Where(item => !item.arrived).Select(item => item.filePath);

    public virtual void init(DownloaderTask task)
    {
        taskController = task;
        foreach (var activity in ActivityManager.Instance.getActivityMap().Values.Where(activity => activity.needDownload()))
            AddCandidate(activity.getDownloadGroup(), activity.getResPath());

        AddCandidate(configGroup, "Config/activity_" + LocaleManager.Instance.CurrentLanguageName() + ".json");
    }

    /// <summary>A cached file that was damaged or replaced since it was recorded is fetched again.</summary>
    public virtual void checkVersion(Action callback)
    {
        foreach (var item in checkList)
        {
            item.needDownload = !taskController.getLocalVersion().isSameMd5(item.group, item.filePath, item.md5)
                                || !CacheFiles.IsIntact(item.filePath, item.md5);
        }

        downloadList = checkList.FindAll(item => item.needDownload);
        callback();
    }

    public virtual void startDownload(Action callback)
    {
        downloadIndex = 0;
        DownloadRest(callback);
    }

    public virtual void downloadOver(Action callback)
    {
        foreach (var item in downloadList.Where(item => item.arrived && item.group != UnrecordedGroup))
            taskController.updateLocalVersion(item.group, item.filePath, item.md5);

        callback();
    }

    public void stopDownloadFile()
    {
        stopFlag = true;
        CoroutineProvider.Instance.StopCoroutine(downloadingName);
    }

    private void AddCandidate(string group, string filePath)
    {
        var manifest = DownloadManager.Instance.getProjectVersion();
        if (manifest?.getFileList().Member(group) is null || checkList.Exists(item => item.filePath == filePath)) return;

        // A file without a digest could never pass its check.
        if (manifest.getFileMd5(group, filePath) is { } md5)
            checkList.Add(new DownloadItem(group, filePath, md5, manifest.getFileSize(group, filePath)));
        else Log.Warning($"[CommonDownloader] The manifest does not list {filePath}.");
    }

    private void DownloadRest(Action callback)
    {
        if (stopFlag) return;
        if (downloadIndex == totalCount)
        {
            downloadOver(callback);
            return;
        }

        var item = downloadList[downloadIndex];
        if (taskController.hasDownloaded(item.filePath, item.md5)) Arrived(item, callback);
        else if (RetryDelay.IsDue(item.filePath)) Request(item, callback);
        else Next(callback);
    }

    private void Next(Action callback)
    {
        downloadIndex++;
        DownloadRest(callback);
    }

    private void Request(DownloadItem item, Action callback)
    {
        var url = HttpConstants.ResServerUrlBase + item.filePath;
        downloadingName = taskController.getTaskName() + "_" + item.filePath;
        CoroutineProvider.Instance.StartCoroutine(downloadingName, DownloadHelper.DownloadFile(
            url, taskController.StagedPath(item.filePath), OnFinished, item.size ?? DownloadHelper.MaxFileBytes));

        void OnFinished(DownloadResult result, string error)
        {
            CoroutineProvider.Instance.OnCoroutineFinish(downloadingName);
            if (result != DownloadResult.Succeed)
            {
                Failed(item, error, callback);
            }
            else if (MatchesManifest(item))
            {
                Arrived(item, callback);
            }
            else
            {
                // The file may be newer than the manifest that was read, so the next try reads the manifest again first.
                ProjectVersion.deleteLocalData();
                Failed(item, DownloadHelper.LogFailure(url, DownloadHelper.DigestMismatch), callback);
            }
        }
    }

    private bool MatchesManifest(DownloadItem item)
    {
        var digest = taskController.DigestOfStaged(item.filePath);
        if (string.Equals(digest, item.md5, StringComparison.OrdinalIgnoreCase)) return true;

        CacheFiles.Attempt(() => File.Delete(taskController.StagedPath(item.filePath)));
        return false;
    }

    private void Arrived(DownloadItem item, Action callback)
    {
        RetryDelay.Succeeded(item.filePath);
        item.arrived = true;
        taskController.updateDownloadIndex();
        Next(callback);
    }

    private void Failed(DownloadItem item, string error, Action callback)
    {
        RetryDelay.Failed(item.filePath);
        if (taskController.IsSilent) Next(callback);
        else NoticeController.createAndPopup(error, () => Request(item, callback), null);
    }

    private sealed record DownloadItem(string group, string filePath, string md5, long? size)
    {
        public bool needDownload { get; set; } = true;

        public bool arrived { get; set; }
    }
}
