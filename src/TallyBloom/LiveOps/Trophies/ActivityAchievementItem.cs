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
        if (EventConfig.IsPlainName(key)) LoadBanner(room, $"{ResManager.ActivityBannerPath}{key}.png");
        else Log.Warning($"[ActivityAchievementItem] \"{key}\" cannot name a banner.");
    }

    public void RefreshIcon(Sprite picture)
    {
        loadingNode.Active = _downloading = false;
        activityBanner.Sprite = picture;
        activityBanner.Node.Active = true;
        activityBanner.Node.Alpha = 0;
        activityBanner.Animate().FadeTo(1, FadeSeconds);
    }

    public void DownloadTexture(string url, string savePath, Action<bool, Sprite?> callback)
    {
        if (_tryDownloadCnt++ >= DOWNLOAD_RETRY_LIMIT)
        {
            callback(false, null);
            return;
        }

        this.StartRoutine(DownloadHelper.DownloadImage(url, savePath, OnDownloadOver, needLogError: true));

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
        if ((room.getTexture(path) ?? ReadBanner(file)) is { } known) Show(known);
        else DownloadTexture(HttpConstants.ResServerUrlBase + path, file, (_, picture) => Show(picture));

        void Show(Sprite? picture)
        {
            if (picture is null) return;
            RefreshIcon(picture);
            room.setTexture(path, picture);
        }
    }

    /// <summary>Null for a damaged file as for a missing one, so that it is fetched again.</summary>
    private static Sprite? ReadBanner(string file) =>
        CacheFiles.Read(file) is { } bytes ? Sprite.Decode(Path.GetFileNameWithoutExtension(file), bytes) : null;
}
