/*
 * Plays the headless game against a loopback content host and checks how its downloads come
 * through refusals, cut or oversized bodies, a wrong manifest and a damaged cache. A test bends
 * the host through Sabotage or by rewriting files under the site's root, names the log errors it
 * expects, and then steps the game with RunUntil, Advance or AwaitEvent. The outcome is read from
 * the host's request counts, the log and the files in the cache. Order matters: a reply must be
 * spoilt before the request it is meant for.
 */
using System.Text.Json.Nodes;
using TallyBloom.Content.Downloads;
using TallyBloom.Framework.Utilities;
using TallyBloom.Harness.Network;
using TallyBloom.Harness.Players;
using TallyBloom.LiveOps.PostCard;
using TallyBloom.Settings;
using TallyBloom.Tests.LiveOps.Events;

namespace TallyBloom.Tests.Content.Downloads;

/// <summary>A content host that goes wrong in the ways that cost a player the most, and is mended while the game runs.</summary>
public sealed class MisbehavingHostTests : IDisposable
{
    private const string Bundle = "Activity/oktoberfest.ab";
    private const string Names = "Config/activity_en.json";

    /// <summary>Real time for a piece of a paced body to reach the disk. Only a fault takes anywhere near it.</summary>
    private static readonly TimeSpan PiecePatience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so sabotage, cached files and
    /// request counts do not pass from one case to the next.
    /// </summary>
    private readonly ContentSite _site = new();

    public void Dispose() => _site.Dispose();

    /// <summary>
    /// Where the bundle grows while it is coming in, apart from the finished copy that lies at
    /// Bundle in the same cache.
    /// </summary>
    private string Staged => Path.Join(_site.Cache, "login_temp", Bundle + ".part");

    private byte[] Published => File.ReadAllBytes(Path.Join(_site.Root, Bundle));

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void TheWaitBeforeAskingAgainRunsOnTheHostsClockWhateverTheGamesPace(float timeScale)
    {
        _site.Sabotage(Names, _ => LoopbackReply.NotFound);
        _site.Machine.Log.Expect("404");
        using var game = HeadlessGame.Start(_site.Machine);
        // The first request must have gone out before the pace changes, or the wait under test
        // would not have begun.
        game.RunUntil(() => _site.RequestsFor(Names) == 1);

        // As when the window is hidden, or the developer panel plays fast.
        game.App.TimeScale = timeScale;
        // At pace 5 a wait on the game's clock would end in a fifth of the time and show as a
        // second request here. At pace 0 it would not end, and the RunUntil below would give up.
        game.Advance(RetryDelay.FirstSeconds - 1);
        Assert.Equal(1, _site.RequestsFor(Names));
        game.RunUntil(() => _site.RequestsFor(Names) == 2, seconds: 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABodyLongerThanTheManifestSaysIsCutOffThereWhetherOrNotItSaysItsLength(bool saysLength)
    {
        // The body is the bundle twice over. With an announced length the excess could be told
        // from the header; without one it shows only while the bytes are counted.
        _site.Sabotage(Bundle, bytes => saysLength
            ? LoopbackReply.Ok([.. bytes, .. bytes])
            : LoopbackReply.Unannounced([.. bytes, .. bytes]));
        _site.Machine.Log.Expect("too large");
        using var game = HeadlessGame.Start(_site.Machine);

        var largest = 0L;
        // The staged file is measured at every check, because its state at the end would not tell
        // whether it had once outgrown the published length.
        game.RunUntil(() =>
        {
            if (File.Exists(Staged)) largest = Math.Max(largest, new FileInfo(Staged).Length);
            return game.Log.Errors.Exists(error => error.Contains(Bundle, StringComparison.Ordinal));
        });
        Assert.Contains("too large", game.Log.Errors.Single(), StringComparison.Ordinal);
        Assert.InRange(largest, 0, Published.Length);

        // The same running game must now get the bundle by itself, which shows that the refused
        // try does not block the next one.
        _site.Mend();
        game.AwaitEvent();
    }

    [Fact]
    public void ASlowBodyArrivesAsLongAsItKeepsComing()
    {
        const int pieces = 4;
        using var gate = new SemaphoreSlim(0);
        _site.Sabotage(Bundle, bytes => LoopbackReply.Paced(bytes, pieces, gate));
        using var game = HeadlessGame.Start(_site.Machine);
        game.FrameSeconds = 0.25f;
        // Rounded up, so that the last piece is the short one: 10 bytes in 4 pieces go as 3, 3, 3
        // and 1, and the staged length after piece 4 is capped at 10.
        var size = (Published.Length + pieces - 1) / pieces;
        game.RunUntil(() => _site.RequestsFor(Bundle) == 1);

        // Each piece comes well within the time-out, but all of them take far longer than it. A piece comes in real time
        // while the clock stands: stepping meanwhile would count a busy machine's delay as the host's silence.
        for (var piece = 1; piece <= pieces; piece++)
        {
            gate.Release();
            var expected = Math.Min(Published.Length, piece * size);
            // The last piece is not looked for on disk, as the finished file need not stay under
            // its staged name; AwaitEvent below covers it.
            Assert.True(SpinWait.SpinUntil(
                () => piece == pieces || File.Exists(Staged) && new FileInfo(Staged).Length == expected, PiecePatience));
            // Four steps of two thirds make 8/3 of the time-out, so a limit on the whole download
            // would strike, while one that starts afresh with each piece does not.
            game.Advance(DownloadManager.Instance.timeout * 2 / 3f);
        }

        game.AwaitEvent();
        Assert.Equal(1, _site.RequestsFor(Bundle));
    }

    [Fact]
    public void ABodyThatBreaksOffIsTakenUpWhereItStopped()
    {
        var asked = 0;
        // Only the first request is cut short; later ones get the range they ask for. The count is
        // interlocked because requests may be answered on other threads.
        _site.Sabotage(Bundle, (bytes, request) =>
            Interlocked.Increment(ref asked) == 1 ? LoopbackReply.Truncate(bytes) : LoopbackReply.Part(bytes, request));
        _site.Machine.Log.Expect("ended");
        using var game = HeadlessGame.Start(_site.Machine);
        game.AwaitEvent();

        var tries = _site.Server.Requests.Where(request => request.Path.EndsWith(Bundle, StringComparison.Ordinal)).ToArray();
        // The second try starts at half the length, where the cut body ended. A download begun
        // afresh would show 0 twice.
        Assert.Equal([0, Published.Length / 2], tries.Select(request => request.RangeStart));
    }

    [Fact]
    public void AManifestMendedWhileTheGameRunsIsReadAgainBeforeTheNextTryOfAFileThatFailedItsDigest()
    {
        var manifest = Path.Join(_site.Root, ProjectVersion.RemotePath);
        var published = File.ReadAllText(manifest);
        // The false digest keeps the right length, so the manifest still reads well and only the
        // comparison with the downloaded bundle fails.
        File.WriteAllText(manifest, published.Replace(ContentSite.Digest(Path.Join(_site.Root, Bundle)), new string('0', 32)));
        _site.Machine.Log.Expect(DownloadHelper.DigestMismatch);
        using var game = HeadlessGame.Start(_site.Machine);
        game.RunUntil(() => game.Log.Errors.Count > 0);

        File.WriteAllText(manifest, published);
        game.FrameSeconds = 0.25f;
        game.AwaitEvent();
        // Two of each: the bundle fails against the first manifest, and the second manifest is
        // fetched before the second try. Retrying the bundle alone would give 1 and 2.
        Assert.Equal((2, 2), (_site.RequestsFor(ProjectVersion.RemotePath), _site.RequestsFor(Bundle)));
    }

    [Theory]
    [InlineData("random bytes")]
    [InlineData("4 KB zeroed")]
    public void ABundleDamagedInTheCacheIsFetchedAgain(string damage)
    {
        using var game = HeadlessGame.Start(_site.Machine);
        game.AwaitEvent();
        var cached = Path.Join(_site.Cache, Bundle);
        var bytes = File.ReadAllBytes(cached);
        // The seed makes the damage the same on every run. Both kinds keep the file's length, so a
        // check of size would miss them; the zeroed stretch starts at the middle and needs a
        // bundle of about 8 KB or more.
        if (damage == "random bytes") new Random(7).NextBytes(bytes);
        else Array.Clear(bytes, bytes.Length / 2, 4096);
        File.WriteAllBytes(cached, bytes);

        game.Log.Expect("cannot be opened");
        game.Restart();
        game.RunUntil(() => ContentSite.Digest(cached) == ContentSite.Digest(Path.Join(_site.Root, Bundle)));
        game.RunUntil(() => game.Shown<ActivityHomeItem>() is not null);
        // One request is the first start's download and the other replaces the damaged copy.
        Assert.Equal(2, _site.RequestsFor(Bundle));
    }

    /// <summary>
    /// With .ab the name has 254 characters and with .part 259, past the 255 that common file
    /// systems allow for one name.
    /// </summary>
    [Fact]
    public void AnEventWithAnAbsurdlyLongNameIsSkippedAndTheOneAfterItIsFetched()
    {
        // Listed as a host would list it, though no file can have its name.
        var longName = new string('x', 251);
        ChangeConfig(config =>
        {
            var entries = config["postCard"]!.AsArray();
            // A JSON node can have only one parent, hence the clone. It goes in front so that the
            // game meets the unusable entry before the good one.
            entries.Insert(0, entries[0]!.DeepClone().AsObject().With("eventName", longName).With("id", 999));
        });
        var manifest = Path.Join(_site.Root, ProjectVersion.RemotePath);
        var json = JsonNode.Parse(File.ReadAllText(manifest))!;
        json["fileList"]!["Activity"]![$"Activity/{longName}.ab"] = ContentSite.Digest(Path.Join(_site.Root, Bundle));
        File.WriteAllText(manifest, json.ToJsonString());
        _site.Machine.Log.Expect("Event 999 is skipped");
        using var game = HeadlessGame.Start(_site.Machine);

        Assert.Equal("Oktoberfest", game.AwaitEvent().getActivityShowName());
        Assert.Contains(game.Log.Errors, error => error.Contains("Event 999 is skipped", StringComparison.Ordinal));
        Assert.DoesNotContain(_site.Server.Requests, request => request.Path.Contains(longName, StringComparison.Ordinal));
    }

    [Fact]
    public void EachManifestThatIsNoManifestIsSaidOnceEvenAfterANetworkFailure()
    {
        string[] replies = ["cut", """{"fileList":"nope"}""", """{"fileList":"nope"}""", "[]", "cut", "[]"];
        // Starts at -1 so that the first increment gives index 0. Past the end ElementAtOrDefault
        // gives null, which stands for the healthy manifest.
        var asked = -1;
        _site.Sabotage(ProjectVersion.RemotePath, bytes => replies.ElementAtOrDefault(Interlocked.Increment(ref asked)) switch
        {
            null => LoopbackReply.Ok(bytes),
            "cut" => LoopbackReply.Truncate(bytes),
            var reply => LoopbackReply.Ok(reply),
        });
        _site.Machine.Log.Expect(ProjectVersion.RemotePath);
        _site.Machine.Log.Expect("not a manifest");
        using var game = HeadlessGame.Start(_site.Machine);
        game.FrameSeconds = 0.25f;
        game.WaitFor<PostCardStartController>(seconds: 2 * RetryDelay.CeilingSeconds);

        Assert.Equal(replies.Length + 1, _site.RequestsFor(ProjectVersion.RemotePath));
        // Two different wrong manifests are sent, each of them twice. The second "[]" follows a
        // cut reply, so a network failure in between must not make the game report it again.
        Assert.Equal(2, game.Log.Errors.Count(error => error.Contains("not a manifest", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Deciphers the published event list, lets the caller edit it and enciphers it again with the
    /// key from the machine's own settings, so the game can read the result.
    /// </summary>
    private void ChangeConfig(Action<JsonObject> change)
    {
        var key = GameSettings.Load(_site.Machine.PackageFolder, _site.Machine.DataFolder).ConfigCipherKey;
        var file = Path.Join(_site.Root, ServerActivity.RemotePath);
        var config = JsonNode.Parse(EncryptUtil.Decrypt(File.ReadAllText(file), key))!.AsObject();
        change(config);
        File.WriteAllText(file, EncryptUtil.Encrypt(config.ToJsonString(), key));
    }
}
