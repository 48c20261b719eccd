using TallyBloom.Content.Downloads;
using TallyBloom.LiveOps.Events;

namespace TallyBloom.LiveOps.Trophies;

/// <summary>One finished post card in the trophy room. Its banner is downloaded when first seen, and kept on disk.</summary>
public sealed class ActivityAchievementItem : Component
{
    private const int DOWNLOAD_RETRY_LIMIT = 2;
    private const float anglePerSec = 180;
    private const float FadeSeconds = 0.25f;

    [Bind] private Label getLabel = null!;
    [Bind] private Label activityNameLabel = null!;
    [Bind] private Image activityBanner = null!;
    [Bind] private Node loadingNode = null!;

    private int _tryDownloadCnt;
    private bool _downloading;

    /// <param name="key">The event's name, "_" and the page number.</param>
    public void init(DailyChallengeAchievementController room, string key, string time)
    {
        getLabel.Text = time;
        activityNameLabel.Text = TableManager.getActivityNameByKey(key[..Math.Max(0, key.LastIndexOf('_'))]);
        this.StopRoutines();
        activityBanner.Sprite = null;
        activityBanner.Node.Active = false;
        loadingNode.Active = _downloading = true;

        // The key was once the server's word, and goes into a file's path and an address.
        if (key.LastIndexOf('_') is > 0 and var cut && EventConfig.IsPlainName(key[..cut])
            && key[(cut + 1)..] is { Length: > 0 and < 4 } page && page.All(char.IsAsciiDigit))
        {
            LoadBanner(room, $"{ResManager.ActivityBannerPath}{key}.png");
        }
        else
        {
            Log.Warning($"[ActivityAchievementItem] \"{key}\" cannot name a banner.");
        }
    }

    public void RefreshIcon(Sprite picture)
    {
        loadingNode.Active = _downloading = false;
        activityBanner.Sprite = picture;
        activityBanner.Node.Active = true;
        activityBanner.Node.Alpha = 0;
        activityBanner.Animate().FadeTo(1, FadeSeconds);
    }

    /// <summary>Only a picture that the manifest vouches for, with its digest, is shown and kept.</summary>
    public void DownloadTexture(string url, string savePath, Action<bool, Sprite?> callback)
    {
        var path = url.Replace(HttpConstants.ResServerUrlBase, "");
        var manifest = ProjectVersion.Latest();
        if (_tryDownloadCnt++ >= DOWNLOAD_RETRY_LIMIT || manifest?.getFileMd5(CommonDownloader.bannerGroup, path) is not { } md5)
        {
            callback(false, null);
            return;
        }

        var size = manifest!.getFileSize(CommonDownloader.bannerGroup, path) ?? DownloadHelper.MaxImageBytes;
        this.StartRoutine(DownloadHelper.DownloadImage(url, savePath, OnDownloadOver, needLogError: true, md5, size));

        void OnDownloadOver(DownloadResult result, Sprite? picture)
        {
            if (result == DownloadResult.Succeed) callback(true, picture);
            else DownloadTexture(url, savePath, callback);
        }
    }

    protected override void OnUpdate(float seconds)
    {
        if (_downloading) loadingNode.Rotation -= anglePerSec * seconds;
    }

    private void LoadBanner(DailyChallengeAchievementController room, string path)
    {
        var file = CacheFiles.PathOf(path);
        if ((room.getTexture(path) ?? ReadBanner(path, file)) is { } known) Show(known);
        else DownloadTexture(HttpConstants.ResServerUrlBase + path, file, (_, picture) => Show(picture));

        void Show(Sprite? picture)
        {
            if (picture is null) return;
            RefreshIcon(picture);
            room.setTexture(path, picture);
        }
    }

    /// <summary>
    /// Null for a damaged file as for a missing one, so that it is fetched again, and for one that the manifest, when there
    /// is one, does not vouch for. Without a manifest, the file was vouched for when it was saved.
    /// </summary>
    private static Sprite? ReadBanner(string path, string file)
    {
        if (CacheFiles.Read(file) is not { } bytes) return null;
        var manifest = ProjectVersion.Latest();
        if (manifest is not null && manifest.getFileMd5(CommonDownloader.bannerGroup, path) != DownloadHelper.Digest(bytes))
            return null;
        return Sprite.Decode(Path.GetFileNameWithoutExtension(file), bytes);
    }
}
