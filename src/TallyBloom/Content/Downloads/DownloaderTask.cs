namespace TallyBloom.Content.Downloads;

/// <summary>
/// One download job: a walk over the files that the cache lacks. They gather in a temporary folder, and each enters the
/// cache at the end of the walk once it matches the manifest, so that a half-finished file never mixes with the content
/// in use. When some did not arrive, the job ends in an error, and whoever started it tries again.
/// </summary>
public sealed class DownloaderTask
{
    private const float AlmostDone = 0.99f;

    private readonly Queue<CommonDownloader> checkQueue = [];
    private readonly Queue<CommonDownloader> downloadQueue = [];
    private readonly Dictionary<string, string?> downloadedMap = [];
    private readonly List<string> _verifiedFiles = [];
    private readonly HashSet<string> _missing = [];
    private readonly LocalVersion _localVersion = LocalVersion.readFromLocal();
    private readonly float _versionPercent = DownloadManager.Instance.versionPercent;
    private readonly string taskName;
    private Action<DownloadResult, string> onDownloadEndCallback;
    private Action<float> onProgressCallback;
    private CommonDownloader? _commonDownloader;
    private int downloadIndex;
    private int totalCount;
    private bool _wasJoined;
    private bool _isSilent = true;
    private bool _isFullDownload;

    public DownloaderTask(string taskName, Action<DownloadResult, string> downloadEndCB, Action<float> progressCB)
    {
        (this.taskName, onDownloadEndCallback, onProgressCallback) = (taskName, downloadEndCB, progressCB);
        _localVersion.setTaskController(this);
    }

    /// <summary>A silent task tries a failed file again without asking the player.</summary>
    public bool IsSilent { get => _isSilent; set => _isSilent = value; }

    public bool IsFullDownload { get => _isFullDownload; set => _isFullDownload = value; }

    private string tempPath => taskName + "_temp/";

    private bool localVersionUpdate => _verifiedFiles.Count > 0;

    public string getTaskName() => taskName;

    public LocalVersion getLocalVersion() => _localVersion;

    public void addCommonCheck()
    {
        _commonDownloader = new CommonDownloader();
        _commonDownloader.init(this);
        checkQueue.Enqueue(_commonDownloader);
    }

    public void start()
    {
        if (!checkQueue.TryDequeue(out var downloader))
        {
            startDownload();
            return;
        }

        downloadQueue.Enqueue(downloader);
        downloader.checkVersion(start);
    }

    /// <summary>The task then never finishes, and calls nobody back.</summary>
    public void stop() => _commonDownloader?.stopDownloadFile();

    /// <summary>Whether an earlier, interrupted task left this very file in the temporary folder.</summary>
    public bool hasDownloaded(string filePath, string md5) => downloadedMap.GetValueOrDefault(filePath) == md5;

    /// <summary>Records a file of the temporary folder, which enters the cache when the task finishes.</summary>
    public void updateLocalVersion(string group, string filePath, string md5)
    {
        _localVersion.setNewValue(group, filePath, md5);
        _verifiedFiles.Add(filePath);
    }

    public void updateDownloadIndex()
    {
        downloadIndex++;
        onProgress();
    }

    internal void Join(Action<DownloadResult, string> downloadEndCB, Action<float> progressCB)
    {
        onDownloadEndCallback += downloadEndCB;
        onProgressCallback += progressCB;
        _wasJoined = true;
    }

    internal string StagedPath(string filePath) => CacheFiles.PathOf(tempPath + filePath);

    internal string? DigestOfStaged(string filePath) => CacheFiles.Digest(StagedPath(filePath));

    private void startDownload()
    {
        (downloadIndex, totalCount) = (0, downloadQueue.Sum(downloader => downloader.totalCount));
        _missing.Clear();
        if (totalCount == 0)
        {
            downloadQueue.Clear();
            onDownloadFinish();
        }
        else if (CacheFiles.Attempt(SurveyTempFolder) is { } error)
        {
            End(DownloadResult.Error, error);
        }
        else
        {
            _download();
        }
    }

    private void SurveyTempFolder()
    {
        var folder = Directory.CreateDirectory(StagedPath("")).FullName;
        downloadedMap.Clear();
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
            downloadedMap[Path.GetRelativePath(folder, file).Replace('\\', '/')] = CacheFiles.Digest(file);
    }

    private void _download()
    {
        if (downloadQueue.TryDequeue(out var downloader)) downloader.startDownload(() => Downloaded(downloader));
        else onDownloadFinish();
    }

    private void Downloaded(CommonDownloader downloader)
    {
        _missing.UnionWith(downloader.Missing);
        _download();
    }

    private void onDownloadFinish()
    {
        if (CacheFiles.Attempt(MoveIntoCache) is { } error)
        {
            End(DownloadResult.Error, error);
        }
        else if (_wasJoined)
        {
            // Whoever joined may know of events that were not registered when the list was made.
            _wasJoined = false;
            addCommonCheck();
            start();
        }
        else if (_missing.Count > 0)
        {
            DownloadManager.Instance.RetryAfter = RetryDelay.Soonest(_missing);
            End(DownloadResult.Error, $"{_missing.Count} of the files did not arrive: {string.Join(", ", _missing)}");
        }
        else
        {
            End(DownloadResult.Succeed, "");
        }
    }

    /// <summary>
    /// Anything else that lies in the temporary folder is vouched for by nobody, and goes with the folder once nothing is
    /// missing; until then it holds what the next walk takes up where this one broke off.
    /// </summary>
    private void MoveIntoCache()
    {
        foreach (var file in _verifiedFiles) CacheFiles.Move(StagedPath(file), CacheFiles.PathOf(file));
        if (localVersionUpdate) _localVersion.saveToLocal();
        _verifiedFiles.Clear();
        if (_missing.Count == 0 && Directory.Exists(StagedPath(""))) Directory.Delete(StagedPath(""), recursive: true);
    }

    private void End(DownloadResult result, string error)
    {
        DownloadManager.Instance.removeTask(taskName);
        DownloadManager.Instance.onFinish(result, error, onDownloadEndCallback, onProgressCallback);
        Log.Info("[DownloaderTask] finish : " + taskName);
    }

    private void onProgress()
    {
        var progress = totalCount > 0 ? float.Lerp(_versionPercent, 1, (float)downloadIndex / totalCount) : 0;
        onProgressCallback(MathF.Min(progress, AlmostDone));
    }
}
