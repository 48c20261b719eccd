using TallyBloom.LiveOps.Events;

namespace TallyBloom.Content.Downloads;

/// <summary>Fetches, one file at a time, the bundles of the running events and their names in the player's language.</summary>
public class CommonDownloader
{
    public const string activityGroup = "Activity";
    public const string configGroup = "Config";

    private const string UnrecordedGroup = "subVersion";

    private readonly List<DownloadItem> checkList = [];
    private List<DownloadItem> downloadList = [];
    private DownloaderTask taskController = null!;
    private int downloadIndex;
    private string downloadingName = "";
    private bool stopFlag;

    public int totalCount => downloadList.Count;

    public virtual void init(DownloaderTask task)
    {
        taskController = task;
        foreach (var activity in ActivityManager.Instance.getActivityMap().Values.Where(activity => activity.needDownload()))
            AddCandidate(activity.getDownloadGroup(), activity.getResPath());

        AddCandidate(configGroup, "Config/activity_" + LocaleManager.Instance.CurrentLanguageName() + ".json");
    }

    public virtual void checkVersion(Action callback)
    {
        foreach (var item in checkList)
        {
            item.needDownload = !taskController.getLocalVersion().isSameMd5(item.group, item.filePath, item.md5)
                                || !ResManager.Instance.IsDownloadResExist(item.filePath);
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
        foreach (var item in downloadList.Where(item => item.group != UnrecordedGroup))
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
        var files = DownloadManager.Instance.getProjectVersion()?.getFileList().Member(group);
        if (files is null || checkList.Exists(item => item.filePath == filePath)) return;

        // A file without a digest could never pass its check, and would hold up all the others for good.
        if (files.Text(filePath) is { Length: > 0 } md5) checkList.Add(new DownloadItem(group, filePath, md5));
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
        if (taskController.hasDownloaded(item.filePath, item.md5)) Advance(callback);
        else Request(item, callback);
    }

    private void Advance(Action callback)
    {
        downloadIndex++;
        taskController.updateDownloadIndex();
        DownloadRest(callback);
    }

    private void Request(DownloadItem item, Action callback)
    {
        var url = HttpConstants.ResServerUrlBase + item.filePath;
        downloadingName = taskController.getTaskName() + "_" + item.filePath;
        CoroutineProvider.Instance.StartCoroutine(
            downloadingName, DownloadHelper.DownloadFile(url, taskController.StagedPath(item.filePath), OnFinished));

        void OnFinished(DownloadResult result, string error)
        {
            CoroutineProvider.Instance.OnCoroutineFinish(downloadingName);
            if (result != DownloadResult.Succeed) Retry(item, error, callback);
            else if (MatchesManifest(item)) Arrived(item, callback);
            else Retry(item, DownloadHelper.LogFailure(url, "The digest does not match the manifest"), callback);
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
        Advance(callback);
    }

    private void Retry(DownloadItem item, string error, Action callback)
    {
        var wait = RetryDelay.Failed(item.filePath);
        if (taskController.IsSilent) Timers.After(wait, () => DownloadRest(callback));
        else NoticeController.createAndPopup(error, () => DownloadRest(callback), null);
    }

    private sealed record DownloadItem(string group, string filePath, string md5)
    {
        public bool needDownload { get; set; } = true;
    }
}
