/*
 * Tests what a rewarded view tells its caller: rewarded and then closed when it is watched, closed
 * alone when it is left early, and failed when it does not come up. Show gathers the result codes
 * in one list, so their order and number can be compared. Faults set on the probed ad service
 * produce failures, silence and late answers, and OutwaitAView takes the game to the point where
 * an unanswered view has been given up.
 */
using TallyBloom.Harness.Services;
using TallyBloom.Sdks.Ads;
using TallyBloom.Services.Ads;

namespace TallyBloom.Tests.Services.Ads;

public sealed class RewardedAdTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so neither the game nor the results carry
    /// over.
    /// </summary>
    private readonly HeadlessGame _game = HeadlessGame.AtLevel(3);
    private readonly List<int> _results = [];

    public RewardedAdTests() => _game.WaitForAds();

    private static AdManager Ads => AdManager.Instance;

    private ProbedServices Services => _game.Machine.Services;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(ServiceFault.None)]
    [InlineData(ServiceFault.OtherThread)]
    public void WatchedToTheEndItPaysOnceAndTheNextOneIsReady(ServiceFault fault)
    {
        Services.Ads.Fault = fault;
        Assert.True(Show());
        // A second request while the first is under way is refused, and must leave no result of
        // its own in the shared list.
        Assert.False(Show());

        _game.WatchAd();

        Assert.Equal([AdManager.Rewarded, AdManager.Closed], _results);
        Assert.Equal("Revive", Services.EventsNamed("ad_start").Single().Text("ad_slot_name"));
        // One watched view sends two of these events, the first with the reward flag set and the
        // second without.
        Assert.Equal([1, 0], Services.EventsNamed("ad_close").Select(sent => sent.Int("get_reward")));
        Assert.Equal(
            ["house", "house", "c58e1a6d04bf7391", "Rewarded", 0.0, "USD"],
            Services.EventsNamed("ad_impression").Single().Parameters.Values);
        Assert.True(Ads.isRVReady(RewardAdType.Hint));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(HouseAd.WatchSeconds - 0.1f, false)]
    [InlineData(HouseAd.WatchSeconds + 0.1f, true)]
    public void TheCrossPaysOnlyAfterTheCountdownHoweverOftenItIsTapped(float watched, bool pays)
    {
        Show();
        _game.WaitFor<HouseAd>();
        _game.Advance(watched);

        // The position is taken once, because the second tap must land on the same spot even if
        // the first has closed the ad.
        var cross = _game.CenterOf(_game.FindControl<HouseAd>("close")!);
        _game.TapAt(cross);
        _game.TapAt(cross);
        // Another full countdown passes, to show that an ad left early does not pay afterwards.
        _game.Advance(HouseAd.WatchSeconds);

        Assert.Equal(pays ? [AdManager.Rewarded, AdManager.Closed] : [AdManager.Closed], _results);
        Assert.False(_game.IsAdShowing());
    }

    [Fact]
    public void OnlyTheFirstThreeRewardsOfAProfileAreCounted()
    {
        for (var view = 1; view <= 4; view++)
        {
            // Restarting before the third view shows that the count outlives the running game. The
            // fourth view must raise no event.
            if (view == 3) _game.Restart();
            _game.WaitForAds();
            Show();
            _game.WatchAd();
        }

        Assert.Equal(["rewarded_video_1", "rewarded_video_2", "rewarded_video_3"], Services.EventNamesWith("rewarded_video_"));
    }

    [Fact]
    public void AFailedDisplayTellsTheCallerAndReportsWhy()
    {
        // The constructor has already waited for a loaded ad, so this strikes the display and not
        // the load.
        Services.Ads.Fault = ServiceFault.Fail;

        Show();
        _game.Advance(1);

        Assert.Equal([AdManager.ShowFailed], _results);
        Assert.Equal("The ad has expired.", Services.EventsNamed("ad_close").Single().Text("error"));
    }

    [Fact]
    public void AViewThatComesUpAfterItWasReportedFailedStaysFailedAndSpoilsNoOther()
    {
        OutwaitAView(ServiceFault.Late);
        Assert.Equal([AdManager.ShowFailed], _results);

        // Now the service delivers the answer it owed, and the ad comes up after its caller was
        // told of a failure. Watching it must add no result, and no ad event beyond the ad_close
        // of that failure.
        Services.Ads.CatchUp();
        _game.WatchAd();

        Assert.Equal([AdManager.ShowFailed], _results);
        Assert.Equal(["ad_close"], Services.EventNamesWith("ad_"));
        Assert.Single(_game.Log.Lines, line => line.Contains("after it was reported failed", StringComparison.Ordinal));

        Assert.True(Show());
        _game.WatchAd();
        Assert.Equal([AdManager.ShowFailed, AdManager.Rewarded, AdManager.Closed], _results);
    }

    [Fact]
    public void ALateAnswerReachesNeitherTheCallerWhoMovedOnNorTheNextOne()
    {
        OutwaitAView(ServiceFault.Late);

        // The next view is asked for before the service has answered for the first, and asked for again if it was refused.
        List<int> next = [];
        // The second caller has its own list, so a result that went to the wrong one would show.
        var isTaken = ShowFor(next);
        Services.Ads.CatchUp();
        _game.WatchAd();
        if (!isTaken)
        {
            ShowFor(next);
            _game.WatchAd();
        }

        _game.Advance(1);

        Assert.Equal([AdManager.ShowFailed], _results);
        Assert.Equal([AdManager.Rewarded, AdManager.Closed], next);
        Assert.Single(_game.Log.Lines, line => line.Contains("after it was reported failed", StringComparison.Ordinal));
        // The late view was watched too, yet it does not use up one of the counted rewards.
        Assert.Equal(["rewarded_video_1"], Services.EventNamesWith("rewarded_video_"));

        // While the service still owed its answer, the next view waited, as when none is loaded.
        Assert.False(isTaken);
    }

    [Fact]
    public void AViewThatTheServiceNeverAnswersHoldsUpTheNextOneOnlyForAWhile()
    {
        OutwaitAView(ServiceFault.Hang);
        // Six seconds in, the silent view still blocks the next one. After 30 more it no longer
        // does.
        Assert.False(Show());

        _game.Advance(30);
        Assert.True(Show());
        _game.WatchAd();
        Assert.Equal([AdManager.ShowFailed, AdManager.Rewarded, AdManager.Closed], _results);
    }

    [Fact]
    public void AFailedLoadIsTriedAgainEveryTenSecondsUntilItWorks()
    {
        Show();
        // Set while the first ad is already up, so that the failure falls on the load that follows
        // it.
        Services.Ads.Fault = ServiceFault.Fail;
        _game.WatchAd();
        var loads = RewardedLoads();

        // Retries at about 10 and 20 seconds fall within these 25, which gives two more loads.
        _game.Advance(25);
        Assert.Equal(loads + 2, RewardedLoads());
        Assert.False(Show());

        Services.Ads.Fault = ServiceFault.None;
        // The retry at about 30 seconds succeeds, and the rest of this wait adds no further load,
        // so the total stays at three.
        _game.Advance(30);
        Assert.Equal(loads + 3, RewardedLoads());
        Assert.True(Show());

        // Loads of other ad formats are left out, since they would blur the count.
        int RewardedLoads() => Services.Ads.FirstArguments<AdFormat>("Load").Count(format => format == AdFormat.Rewarded);
    }

    [Fact]
    public void TheBannerStaysBeneathAFullScreenAd()
    {
        Show();
        var ad = _game.WaitFor<HouseAd>();

        Ads.showBanner();
        _game.Advance(1);
        // The lower sibling index puts the banner beneath the ad.
        Assert.True(_game.WaitFor<HouseBanner>().Node.SiblingIndex < ad.Node.SiblingIndex);

        _game.CloseAd();
        Ads.hideBanner();
        _game.WaitUntilGone<HouseBanner>(seconds: 1);
    }

    /// <summary>Asks for a view that the service leaves unanswered until it is reported failed.</summary>
    private void OutwaitAView(ServiceFault fault)
    {
        // The message is announced as expected beforehand, since these tests provoke it on
        // purpose.
        _game.Machine.Log.Expect("after it was reported failed");
        Services.Ads.Fault = fault;
        Show();
        // Lifted right after the request, so that the fault applies to this view alone and a later
        // one can succeed. The six seconds that follow outlast the game's patience with the
        // service.
        Services.Ads.Fault = ServiceFault.None;
        _game.Advance(6);
    }

    private bool Show() => ShowFor(_results);

    /// <summary>
    /// The return value says whether the request was taken; the outcome arrives later, through the
    /// callback.
    /// </summary>
    private static bool ShowFor(List<int> results) => Ads.showRewardVideo(RewardAdType.Revive, results.Add, "");
}
