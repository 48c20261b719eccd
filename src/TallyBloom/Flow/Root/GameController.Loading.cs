using TallyBloom.Board;
using TallyBloom.Content.Downloads;
using TallyBloom.Flow.Home;
using TallyBloom.LiveOps.Events;

namespace TallyBloom.Flow.Root;

// The load queue. Each loader starts the next when it is done, so only one load is ever in flight.
public sealed partial class GameController
{
    /// <summary>Logged once the first screen has been drawn and takes taps.</summary>
    public const string LoadedMessage = "The game has loaded.";

    /// <summary>After the first frame of the home screen, which has work enough of its own.</summary>
    private const float ReadyOpeningDelay = 0.2f;

    [Bind] private LoadingPicture loadingImage = null!;

    private Queue<Action> loadQueue = [];
    private bool loadOnceFlag;

    /// <summary>The home screen and the board exist, and one of them is showing.</summary>
    public bool IsLoaded { get; private set; }

    private static string ThemeFolder => ProfileManager.Instance.getThemeId() == 1 ? "Theme" : "Main";

    private void loadGameAsync()
    {
        loadingImage.Node.Active = true;
        loadQueue = new Queue<Action>([loadHomeController, loadMergeController, loadBgm]);
        _checkNextLoadFun();
    }

    private void _checkNextLoadFun()
    {
        if (loadQueue.TryDequeue(out var loader)) loader();
        else loadGameFinish();
    }

    private void loadHomeController() => AnalyticsManager.Instance.initTheme(() =>
    {
        if (loadOnceFlag) return;
        loadOnceFlag = true;
        ThemedImage.ApplyAll(loadingImage.Node);
        LoadScreen(ThemeFolder, "Home", home =>
        {
            homeController = home.Instantiate<HomeController>(homeRoot);
            if (!DeviceHelper.Instance.IsPad()) homeController.Node.SendToBack();
            LoadScreen("Main", "Bottom", bottom =>
            {
                var bar = bottom.Instantiate<BottomController>(homeRoot);
                bar.init(homeController);
                homeController.init(this, bar);
                _checkNextLoadFun();
            });
        });
    });

    private void loadMergeController() => LoadScreen(ThemeFolder, "MatchMain", board =>
    {
        mergeController = board.Instantiate<MergeController>(gameRoot);
        // Under the loading picture, so that the tap on "play" does not also pay for the board's first drawing.
        App.Current.DrawAhead(mergeController.Node);
        TableManager.LoadBoardTables();
        _checkNextLoadFun();
    });

    private void loadBgm() => ResManager.Instance.LoadAudioClipAsync(
        ResManager.AudiosAbName,
        AudioNames.Bgm1,
        clip =>
        {
            AudioManager.Instance.playMusic(clip, loop: true, persist: true);
            _checkNextLoadFun();
        },
        onMissing: () =>
        {
            Log.Error($"[GameController] The music {AudioNames.Bgm1} could not be loaded; the game goes on without it.");
            loadingImage.ShowMusicFailure();
            _checkNextLoadFun();
        });

    // There is no game without its screens, so the queue stops here and the loading picture says why.
    private void LoadScreen(string folder, string name, Action<Template> onLoaded) =>
        ResManager.Instance.LoadScenePrefabAsync(folder, name, onLoaded, onMissing: () =>
        {
            Log.Error($"[GameController] The screen {folder}/{name} could not be loaded.");
            loadingImage.ShowFailure();
        });

    private void loadGameFinish()
    {
        loadingImage.Hide();
        IsLoaded = true;
        if (ProfileManager.Instance.getCurLevel() == 0)
        {
            showGameView();
            mergeController.init(this);
        }
        else
        {
            showHomeView();
            homeController.checkGuideTutorial();
        }

        ActivityManager.Instance.initActivityFromLocal(this);
        fetchServerActivity();
        mergeController.background.Sprite?.DecodeAhead();
        this.After(ReadyOpeningDelay, mergeController.ReadyOpening);

        // Past the log's filter: a fault report should say whether the start went through.
        App.Current.Post(() => App.Current.Host.Log.Write(LogLevel.Info, LoadedMessage));
    }

    private void fetchServerActivity() => ServerActivity.getServerConfig((content, result, error) =>
    {
        const string path = ServerActivity.RemotePath;
        if (result == DownloadResult.Succeed)
        {
            RetryDelay.Succeeded(path);
            ActivityManager.Instance.initActivityFromServer(content!);
        }
        else if (error == DownloadHelper.NetworkError)
        {
            HostTimer.After(RetryDelay.Failed(path), fetchServerActivity);
        }
    });
}
