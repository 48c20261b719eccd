/*
 * Drives the game's downloads against ContentSite, a local HTTPS server with freshly published
 * content, and checks what reaches the cache, the log and the home screen. A test usually spoils
 * one reply with Sabotage, tells the log which error to expect, runs the headless game until the
 * effect shows, then calls Mend and checks that the download recovers. Request counts on the
 * server show what was fetched, skipped or retried, and the game's clock moves only as the tests
 * advance it. DownloadAll runs one complete download, and IsCurrent compares a cached file with
 * the published one.
 */
using System.Text;
using TallyBloom.Content.Downloads;
using TallyBloom.Engine.Assets;
using TallyBloom.Framework.Events;
using TallyBloom.Framework.Resources;
using TallyBloom.Framework.Screens;
using TallyBloom.Framework.Utilities;
using TallyBloom.Harness.Network;
using TallyBloom.Harness.Players;
using TallyBloom.LiveOps.Events;
using TallyBloom.LiveOps.PostCard;
using TallyBloom.Tests.LiveOps.Events;

namespace TallyBloom.Tests.Content.Downloads;

public sealed class DownloadTests : IDisposable
{
    private const string Bundle = "Activity/oktoberfest.ab";
    private const string Names = "Config/activity_en.json";

    private readonly ContentSite _site = new();

    /// <summary>
    /// The game is a local of the test method and is disposed when that returns, so the server
    /// outlasts the game that talks to it.
    /// </summary>
    public void Dispose() => _site.Dispose();

    [Fact]
    public void OnlyTheRunningEventAndThePlayersLanguageAreFetchedAndOnlyOnce()
    {
        using var game = HeadlessGame.Start(_site.Machine);
        Assert.Equal("Oktoberfest", game.AwaitEvent().getActivityShowName());
        // CacheContents leaves out the manifest and the temporary folder, and its lines read "path
        // digest", so the part before the space is the path.
        Assert.Equal([Bundle, Names, "Version/local.version"], _site.CacheContents().Select(line => line.Split(' ')[0]));
        var recorded = LocalVersion.readFromLocal().getFileMd5("Activity", Bundle);
        Assert.Equal(ContentSite.Digest(Path.Join(_site.Root, Bundle)), recorded);

        // With nothing left to fetch, progress goes straight from its first step to 1, and the
        // manifest already read serves again without another request.
        Assert.Equal([0.1f, 1], DownloadAll(game));
        Assert.Equal(1, _site.RequestsFor(ProjectVersion.RemotePath));

        game.Restart();
        DownloadAll(game);
        // A restart asks for the manifest a second time, but the digests still match, so neither
        // file is requested again.
        Assert.Equal([2, 1, 1], new[] { ProjectVersion.RemotePath, Bundle, Names }.Select(_site.RequestsFor));
    }

    [Fact]
    public void FilesThatVanishedAreFetchedAgainWithProgressAndEveryCallerIsToldOnce()
    {
        using var game = HeadlessGame.Start(_site.Machine);
        game.AwaitEvent();
        var before = _site.CacheContents();
        // The local record still lists both files, so this passes only if the downloader looks for
        // the files themselves.
        File.Delete(Path.Join(_site.Cache, Bundle));
        File.Delete(Path.Join(_site.Cache, Names));

        var (progress, ends) = (new List<float>(), new List<DownloadResult>());
        // The first caller starts the task and DownloadAll joins as a second while it runs. Each
        // must get its result exactly once: DownloadAll checks its own, and ends checks this one.
        DownloadManager.Instance.downloadAll((result, _) => ends.Add(result), progress.Add, fromLogin: false);
        DownloadAll(game);

        // One file of two gives 0.1 + 0.9 / 2 = 0.55. The second stops at 0.99, so that 1 is kept
        // for the end of the task. The tolerance absorbs float rounding.
        Assert.Equal([0.1f, 0.55f, 0.99f, 1], progress, (a, b) => Math.Abs(a - b) < 1e-4);
        Assert.Equal([DownloadResult.Succeed], ends);
        Assert.Equal(before, _site.CacheContents());
        Assert.Equal(2, _site.RequestsFor(Bundle));
    }

    [Theory]
    [InlineData("missing", "404")]
    [InlineData("stalled", "Request timeout")]
    [InlineData("truncated", "with error")]
    [InlineData("tampered", "digest does not match")]
    [InlineData("untrusted", "certificate")]
    [InlineData("unwritable", "with error")]
    public void AFileThatFailsKeepsItsCachedCopyHoldsUpNoOtherAndGoesThroughOnceItCan(string failure, string logged)
    {
        using var game = HeadlessGame.Start(_site.Machine);
        game.AwaitEvent();
        var before = _site.CacheContents();

        // The bundle arrives whole, and goes in although the names do not.
        _site.Republish(Bundle, bytes => [.. bytes, 0]);
        // A trailing space changes the digest but leaves the JSON valid, so the names need a new
        // download without changing their meaning.
        _site.Republish(Names, bytes => [.. bytes, (byte)' ']);
        // This plain handler lacks what the site's own handler brings to accept the test server's
        // certificate, so the connection is refused.
        using var stranger = new SocketsHttpHandler { UseProxy = false };
        // A folder standing where the partial file should go makes opening that file fail.
        var obstacle = Path.Join(_site.Cache, "login_temp", Names + ".part");
        if (failure == "untrusted") _site.Machine.Http = stranger;
        if (failure == "unwritable") Directory.CreateDirectory(obstacle);
        // Reversed bytes keep the length and break only the digest. The last arm sends the true
        // bytes, since the untrusted and unwritable cases fail elsewhere.
        _site.Sabotage(Names, bytes => failure switch
        {
            "missing" => LoopbackReply.NotFound,
            "stalled" => LoopbackReply.Stall(bytes),
            "truncated" => LoopbackReply.Truncate(bytes),
            "tampered" => LoopbackReply.Ok([.. bytes.Reverse()]),
            _ => LoopbackReply.Ok(bytes),
        });

        game.Log.Expect("Download file");
        game.Restart();
        // The second request for the names is the one that stalls, the first having filled the
        // cache. Moving the clock on by the timeout ends it without a real wait.
        if (failure == "stalled")
        {
            game.RunUntil(() => _site.RequestsFor(Names) == 2);
            _site.Machine.Clock.Advance(TimeSpan.FromSeconds(DownloadManager.Instance.timeout));
        }

        game.RunUntil(() => game.Log.Errors.Exists(error => error.Contains(logged, StringComparison.Ordinal)));
        // An untrusted server blocks the manifest as well, so in that case the bundle cannot
        // arrive either.
        if (failure != "untrusted") game.RunUntil(() => IsCurrent(Bundle));
        // The line holds path and digest, so finding it again proves that the old copy is still
        // there unchanged.
        Assert.Contains(before.Single(line => line.StartsWith(Names, StringComparison.Ordinal)), _site.CacheContents());
        Assert.NotNull(game.Shown<ActivityHomeItem>());

        _site.Mend();
        _site.Machine.Http = _site.Server.Handler;
        if (failure == "unwritable") Directory.Delete(obstacle);
        if (failure == "untrusted") game.Restart();
        game.RunUntil(() => IsCurrent(Names) && IsCurrent(Bundle));
    }

    [Fact]
    public void AnInterruptedDownloadResumesAndStraysInItsFolderStayOutOfTheCache()
    {
        _site.Sabotage(Names, LoopbackReply.Stall);
        using var game = HeadlessGame.Start(_site.Machine);
        game.RunUntil(() => _site.RequestsFor(Names) == 1);
        // The names are stalled, so the task is unfinished. Whatever has arrived waits in
        // login_temp, which CacheContents does not list.
        Assert.Empty(_site.CacheContents());

        var temp = Path.Join(_site.Cache, "login_temp");
        // Only Config is created here; the Activity folder that the next line writes to exists
        // because the bundle was downloaded into it.
        Directory.CreateDirectory(Path.Join(temp, "Config"));
        File.WriteAllText(Path.Join(temp, "Activity/summer_beach.ab"), "stray");
        // Wrong content under a wanted name must be fetched again, while the stray bundle beside
        // it must not be moved into the cache.
        File.WriteAllText(Path.Join(temp, Names), "stale");
        _site.Mend();
        game.Restart(orderly: false);
        game.AwaitEvent();

        // The bundle finished before the interruption and is taken from the temporary folder, so
        // it is requested once; the names need a second request.
        Assert.Equal((1, 2), (_site.RequestsFor(Bundle), _site.RequestsFor(Names)));
        Assert.True(IsCurrent(Bundle) && IsCurrent(Names));
        Assert.False(File.Exists(Path.Join(_site.Cache, "Activity/summer_beach.ab")));
        Assert.False(Directory.Exists(temp));
    }

    [Fact]
    public void AnEventRegisteredWhileATaskRunsIsFetchedByIt()
    {
        // The missing names keep the task from ending, so it is still running when the new event
        // is registered below.
        _site.Sabotage(Names, _ => LoopbackReply.NotFound);
        _site.Machine.Log.Expect("404");
        using var game = HeadlessGame.Start(_site.Machine);
        game.RunUntil(() => game.Log.Errors.Count > 0);

        ActivityManager.Instance.initActivityFromServer(Entries.Config(Entries.Running("summer_beach", 7)));
        _site.Mend();
        game.RunUntil(() => IsCurrent("Activity/summer_beach.ab") && IsCurrent(Bundle));
    }

    [Theory]
    [InlineData("<html>")]
    [InlineData("")]
    [InlineData("""{"fileList":"nope"}""")]
    public void AManifestThatDoesNotParseIsAskedForAgainAndSaidOnceAndAFileItOmitsHoldsUpNothing(string reply)
    {
        _site.Sabotage(ProjectVersion.RemotePath, _ => LoopbackReply.Ok(reply));
        _site.Machine.Log.Expect("not a manifest");
        using var game = HeadlessGame.Start(_site.Machine);
        // Three requests have two waits between them, the second twice the first: waits of 5 and
        // 10 seconds need 15, which is three times the first.
        game.RunUntil(() => _site.RequestsFor(ProjectVersion.RemotePath) == 3, seconds: RetryDelay.FirstSeconds * (1 + 2));
        Assert.False(File.Exists(ProjectVersion.versionPath));
        Assert.Single(game.Log.Errors, error => error.Contains(ResManager.projectVersionName, StringComparison.Ordinal));

        // Renaming the entry leaves a valid manifest that no longer lists the names. The event
        // must still open, and the names must not be requested.
        _site.Sabotage(ProjectVersion.RemotePath, bytes => LoopbackReply.Ok(Encoding.UTF8.GetString(bytes).Replace(Names, "x")));
        game.AwaitEvent();
        Assert.Equal(0, _site.RequestsFor(Names));
    }

    [Fact]
    public void AFileThatKeepsFailingIsAskedForEverLessOftenAfreshAtEachStartAndSoonOnceMended()
    {
        var asked = new List<DateTimeOffset>();
        _site.Sabotage(Bundle, bytes =>
        {
            // The server answers on threads other than the test's, so both sides take the lock on
            // the list.
            lock (asked) asked.Add(_site.Machine.Clock.GetUtcNow());
            return LoopbackReply.Ok([.. bytes.Reverse()]);
        });
        _site.Machine.Log.Expect("digest does not match");
        using var game = HeadlessGame.Start(_site.Machine);
        game.FrameSeconds = 0.25f;
        // The waits asserted below add up to 915 seconds, and another 300 would pass 1000, so
        // exactly nine requests and eight gaps fit.
        game.Advance(1000);
        AssertWaits(5, 10, 20, 40, 80, 160, 300, 300);

        // Requests at 0, 5 and 15 s, and the next not before 35 s.
        asked.Clear();
        game.Restart();
        game.Advance(30);
        AssertWaits(5, 10);
        Assert.Null(game.Shown<ActivityHomeItem>());

        _site.Mend();
        // No wait is longer than the ceiling, so advancing by that much is sure to include the
        // next attempt.
        game.Advance(RetryDelay.CeilingSeconds);
        Assert.True(IsCurrent(Bundle) && IsCurrent(Names));
        Assert.NotNull(game.Shown<PostCardStartController>());

        // Beside the wait, each gap holds the frame that reads the manifest again, since the file failed its digest, and the
        // frame that the answer arrives in: a frame waits for the host, however slow.
        void AssertWaits(params int[] expected)
        {
            double[] waits;
            lock (asked) waits = [.. asked.Zip(asked.Skip(1), (a, b) => (b - a).TotalSeconds)];
            Assert.Equal(expected.Length, waits.Length);
            // The upper bound allows two frames: at 0.25 seconds a frame, a wait of 5 may measure
            // up to 5.5.
            Assert.All(expected.Zip(waits), pair => Assert.InRange(pair.Second, pair.First, pair.First + 2 * game.FrameSeconds));
        }
    }

    [Theory]
    [InlineData(ProjectVersion.RemotePath)]
    [InlineData(ServerActivity.RemotePath)]
    public void AManifestOrEventConfigOfAbsurdSizeIsRefusedUntilTheHostIsMended(string path)
    {
        // The padding alone fills the limit and the true bytes go over it. Trailing spaces do not
        // spoil JSON, so size is the only ground for refusal.
        var padding = Enumerable.Repeat((byte)' ', DownloadHelper.MaxBufferBytes);
        _site.Sabotage(path, bytes => LoopbackReply.Ok([.. bytes, .. padding]));
        _site.Machine.Log.Expect("too large");
        using var game = HeadlessGame.Start(_site.Machine);
        game.Advance(3);
        Assert.Contains(game.Log.Errors, error => error.Contains(path, StringComparison.Ordinal));
        Assert.Null(ActivityManager.Instance.getOpenActivity());

        _site.Mend();
        game.AwaitEvent();
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void TheEventConfigIsFetchedAgainAfterANetworkFailureButNotAfterARefusal(bool cutShort, int requests)
    {
        // A truncated reply counts as a network failure and is retried, while a 404 is an answer
        // from the host and is final for this start.
        _site.Sabotage(ServerActivity.RemotePath, bytes => cutShort ? LoopbackReply.Truncate(bytes) : LoopbackReply.NotFound);
        _site.Machine.Log.Expect(ServerActivity.RemotePath);
        using var game = HeadlessGame.Launch(_site.Machine);
        game.RunUntil(() => game.Log.Errors.Count > 0);
        _site.Mend();

        // This stops just short of the five-second wait, so a second request by now would be a
        // retry that came too early.
        game.Advance(4.9f);
        Assert.Equal(1, _site.RequestsFor(ServerActivity.RemotePath));
        // AwaitEvent runs on through the retry. The refusal case instead advances well past the
        // moment when a retry would have come, to show that none does.
        if (cutShort) game.AwaitEvent();
        else game.Advance(6);
        Assert.Equal(requests, _site.RequestsFor(ServerActivity.RemotePath));
    }

    [Fact]
    public void ABundleThatMatchesTheManifestButIsNoBundleIsSaidOnceAndLeavesTheHomeScreenInWorkingOrder()
    {
        // Republish also updates the manifest, so the shortened bundle passes the digest check and
        // fails only when it is opened.
        _site.Republish(Bundle, bytes => bytes[..1000]);
        _site.Machine.Log.Expect("cannot be opened");
        using var game = HeadlessGame.Start(_site.Machine);
        game.RunUntil(() => IsCurrent(Bundle));
        game.Advance(2);
        game.Restart();
        // Each event makes the home screen look for activities again, which must not log the error
        // again.
        for (var refresh = 0; refresh < 3; refresh++) EventManager.Instance.TriggerEvent(EventManager.Keys.CreateNewActivity);
        game.Advance(2);

        Assert.Null(game.Shown<ActivityHomeItem>());
        Assert.True(UIManager.Instance.canTouchPanel());
        Assert.Equal([$"[ResManager] The bundle {Bundle} cannot be opened."], game.Log.Errors.Distinct());
        // Two entries of one message mean one for the run before the restart and one for the run
        // after it, however many refreshes there were.
        Assert.Equal(2, game.Log.Errors.Count);
    }

    [Theory]
    [InlineData("ActivityBanner/oktoberfest_1.png", true)]
    [InlineData("ActivityBanner/unknown_1.png", false)]
    [InlineData(Names, false)]
    public void OnlyAPictureIsHandedOverAndSavedAsOne(string path, bool isPicture)
    {
        using var game = HeadlessGame.Start(_site.Machine);
        game.Log.Expect(path);
        var saved = Path.Join(_site.Cache, "ActivityBanner/saved.png");
        (DownloadResult Result, Sprite? Picture)? answer = null;

        var md5 = ProjectVersion.Latest()!.getFileMd5(CommonDownloader.bannerGroup, path) ?? "";
        CoroutineProvider.Instance.StartCoroutine("banner", DownloadHelper.DownloadImage(
            HttpConstants.ResServerUrlBase + path, saved, (result, picture) => answer = (result, picture), true, md5));
        game.RunUntil(() => answer is not null);

        // Result, picture and saved file must agree, so a download that is no picture may not
        // leave a file behind.
        Assert.Equal(
            (isPicture, isPicture, isPicture),
            (answer!.Value.Result == DownloadResult.Succeed, answer.Value.Picture is not null, File.Exists(saved)));
    }

    [Fact]
    public void StoppingADownloadRemovesItsPartialFileAndCallsNobody()
    {
        const string other = "Activity/summer_beach.ab";
        // A stalled reply keeps the download open, so it can be stopped while its partial file
        // exists.
        _site.Sabotage(other, LoopbackReply.Stall);
        using var game = HeadlessGame.Start(_site.Machine);
        var (folder, called) = (Directory.CreateDirectory(Path.Join(_site.Cache, "partial")), false);

        CoroutineProvider.Instance.StartCoroutine(other, DownloadHelper.DownloadFile(
            HttpConstants.ResServerUrlBase + other, Path.Join(folder.FullName, "file"), (_, _) => called = true));
        game.RunUntil(() => folder.GetFiles().Length > 0);
        CoroutineProvider.Instance.StopCoroutine(other);
        // Gives the stopped download a moment of game time to clean up, and a wrongly kept
        // callback the chance to fire.
        game.Advance(0.1f);

        Assert.Empty(folder.GetFiles());
        Assert.False(called);
    }

    /// <summary>Runs a download to its end and returns the progress it reported.</summary>
    private static List<float> DownloadAll(HeadlessGame game)
    {
        var (progress, ends) = (new List<float>(), 0);
        DownloadManager.Instance.downloadAll((_, _) => ends++, progress.Add, fromLogin: true);
        game.RunUntil(() => ends > 0);
        // One more frame after the first callback would reveal a second one, which the count below
        // rejects.
        game.Step();
        Assert.Equal(1, ends);
        return progress;
    }

    /// <summary>
    /// Compares with the file published at this moment, so after Republish the old cached copy no
    /// longer counts as current. The existence check comes first because Digest throws on a missing
    /// file.
    /// </summary>
    private bool IsCurrent(string path) =>
        File.Exists(Path.Join(_site.Cache, path))
        && ContentSite.Digest(Path.Join(_site.Cache, path)) == ContentSite.Digest(Path.Join(_site.Root, path));
}
