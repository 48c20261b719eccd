using System.Globalization;
using TallyBloom.Engine.Device;
using TallyBloom.Engine.Storage;
using TallyBloom.Flow.Root;
using TallyBloom.Sdks;
using TallyBloom.Services;
using TallyBloom.Settings;

namespace TallyBloom;

/// <summary>
/// A run of the game that nobody sees, beside the real one as it loads. It deals and draws the board that the player is
/// about to play, so that by the first tap on "play" the code of a level has been compiled and the caches it fills are full.
/// </summary>
/// <remarks>
/// It is a run of its own: its own scene, its own copy of the player's preferences, no network, a folder of its own and a log
/// that only its outcome reads. What it leaves behind is what all runs of the process share.
/// </remarks>
internal static class Rehearsal
{
    private const float FrameSeconds = 1 / 60f;

    /// <summary>It gives up on a load that takes longer.</summary>
    private const int MostLoadingFrames = 30 * 60;

    /// <summary>Enough for the level's opening popup to come in and settle.</summary>
    private const int FramesOnTheBoard = 90;

    private const int FramesBetweenDrawings = 15;

    /// <summary>Under the player's data folder, for what the rehearsal writes.</summary>
    public const string FolderName = "rehearsal";

    /// <param name="host">The real run's host. Its preferences are copied at once, so call this before that run starts.</param>
    /// <returns>
    /// True once the rehearsal has played the opening of a level; false if the game did not load in time. It fails with the
    /// first error that the rehearsal logged.
    /// </returns>
    public static Task<bool> Start(Host host, GameSettings settings)
    {
        var stage = new Stage(host, settings with { DeveloperMode = false }, CopyOf(host.Prefs));
        new Thread(stage.Play) { IsBackground = true, Name = "Rehearsal", Priority = ThreadPriority.BelowNormal }.Start();
        return stage.Outcome;
    }

    /// <summary>The player's own state gives the level, the board and the lessons that the real run is about to show.</summary>
    private static MemoryPreferenceStore CopyOf(IPreferenceStore prefs)
    {
        if (prefs is MemoryPreferenceStore store) return store.Copy();

        var level = new MemoryPreferenceStore();
        level.SetInt(ProfileManager.Keys.Level, prefs.GetInt(ProfileManager.Keys.Level));
        return level;
    }

    private sealed class Stage(Host real, GameSettings settings, MemoryPreferenceStore prefs)
    {
        private readonly TaskCompletionSource<bool> _outcome = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private readonly FirstError _log = new();

        public Task<bool> Outcome => _outcome.Task;

        public void Play()
        {
            // Inside the player's folder, which no other copy of the game may use: one that a killed run left is reused.
            var folder = new DirectoryInfo(Path.Combine(real.DataFolder, FolderName));
            var (played, fault) = (false, (Exception?)null);
            try
            {
                Delete(folder);
                folder.Create();
                played = PlayIn(folder.FullName);
            }
            catch (Exception exception)
            {
                fault = exception;
            }

            // All that the run made is rubbish now. Swept here, while the player looks at the home screen, it is not swept
            // in the frame of a later tap; and the memory that it took is given back rather than kept for a heap that big.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            Delete(folder);

            if ((fault ?? _log.Fault) is { } failure) _outcome.SetException(failure);
            else _outcome.SetResult(played);
        }

        private bool PlayIn(string folder)
        {
            using var app = new App(new Host
            {
                Clock = real.Clock,
                Seed = real.Seed,
                Prefs = prefs,
                Http = new Offline(),
                Device = new Unconnected(real.Device.Platform, real.Device.Culture),
                Log = _log,
                ScreenSize = real.ScreenSize,
                PackageFolder = real.PackageFolder,
                DataFolder = folder,
            });
            Game.Start(settings, OutsideServices.CreateLocal(app.Host, new ServiceScreens()));

            var game = app.Scene.Root.GetInChildren<GameController>()!;
            for (var frame = 0; frame < MostLoadingFrames && !game.IsLoaded; frame++) app.Step(FrameSeconds);
            if (!game.IsLoaded) return false;

            // A new player's first board is dealt as the game loads; any other player's, by a tap on "play".
            if (ProfileManager.Instance.getCurLevel() > 0)
            {
                game.showGameView();
                game.getMergeController().initNormalGame(game);
            }

            for (var frame = 0; frame < FramesOnTheBoard; frame++)
            {
                app.Step(FrameSeconds);
                if (frame % FramesBetweenDrawings == 0) app.DrawUnseen();
            }

            return true;
        }

        private static void Delete(DirectoryInfo folder)
        {
            try
            {
                folder.Refresh();
                if (folder.Exists) folder.Delete(recursive: true);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // The next start clears it.
            }
        }
    }

    private sealed class FirstError : ILogSink
    {
        public Exception? Fault { get; private set; }

        public void Write(LogLevel level, string message)
        {
            if (level == LogLevel.Error) Fault ??= new InvalidOperationException($"The rehearsal logged an error: {message}");
        }
    }

    private sealed class Offline : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromException<HttpResponseMessage>(new HttpRequestException("A rehearsal has no network."));
    }

    private sealed class Unconnected(DevicePlatform platform, CultureInfo culture) : IDevice
    {
        public DevicePlatform Platform => platform;

        public string Model => "Rehearsal";

        public CultureInfo Culture => culture;

        public string? Region => null;

        public string SecureId => "";

        public Reachability Reachability => Reachability.None;

        public (float Top, float Bottom) UnsafeEdges => default;

        public bool IsAppInstalled(string package) => false;

        public void OpenUrl(string url, Action<string>? failed = null)
        {
        }
    }
}
