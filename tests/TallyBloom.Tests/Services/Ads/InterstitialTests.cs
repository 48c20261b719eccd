/*
 * Tests when an interstitial ad is let through, and that the caller's callback runs whether or not
 * an ad is displayed. The cases drive the ad manager of a running headless game, move the
 * machine's clock to probe the interval and set faults on the ad service. Start brings the game to
 * the point where ads are ready and turns on info logging, which Ask needs because it reads the
 * gate's verdict from the log.
 */
using TallyBloom.Engine.Device;
using TallyBloom.Engine.Diagnostics;
using TallyBloom.Flow.Notices;
using TallyBloom.Harness.Players;
using TallyBloom.Harness.Services;
using TallyBloom.Sdks.Ads;
using TallyBloom.Services.Ads;

namespace TallyBloom.Tests.Services.Ads;

public sealed class InterstitialTests
{
    /// <summary>
    /// The gate's line when it lets an ad through. Ask takes it as the one verdict after which the
    /// callback is still pending.
    /// </summary>
    private const string Shown = "[Inter Ad] showInterstitial ---- ";

    private static AdManager Ads => AdManager.Instance;

    /// <summary>
    /// Several reasons to refuse hold at once and are lifted one by one, so each verdict shows
    /// which check comes before the rest.
    /// </summary>
    [Fact]
    public void TheGateRefusesInItsOrder()
    {
        using var game = Start(level: 11);
        Ads.intersStartLevel = 11;
        Ads.setInterForbid(true);
        Ads.showRewardVideo(RewardAdType.Hint, null);
        game.WaitFor<HouseAd>();

        // A player at level 11 is refused silently while the start level is 11, and gets past this
        // check once it is 10: the level must be above the setting.
        Assert.Null(Ask(game));
        Ads.intersStartLevel = 10;
        Assert.Equal("[Inter Ad] inter forbid", Ask(game));
        Ads.setInterForbid(false);
        // The interval is ignored here, so that the ad on screen is the only reason left.
        Assert.Equal("[Inter Ad] ad is showing", Ask(game, ignoreInterval: true));
        game.CloseAd();
        // With the screen clear the interval alone refuses, and ignoreInterval lifts that too.
        Assert.Equal("[Inter Ad] ad played within 150s", Ask(game));
        Assert.Equal(Shown, Ask(game, ignoreInterval: true));
    }

    /// <summary>
    /// The player is at level 11. A master start level of 12 leaves the ordinary 150 seconds in
    /// force, while 11 brings in the 15 second interval, so this threshold includes the level
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(12, 150)]
    [InlineData(11, 15)]
    public void TheIntervalRunsFromTheEndOfTheLastAd(int masterLevel, int seconds)
    {
        using var game = Start(level: 11);
        Ads.InterstitialMasterStartLevel = masterLevel;
        // Ten minutes exceed both intervals, so the first request gets through.
        game.Machine.Clock.Advance(TimeSpan.FromMinutes(10));
        Ask(game);
        game.Tap<HouseAd>("continueButton");
        game.WaitUntilGone<HouseAd>();
        var closedAt = game.Machine.Clock.GetUtcNow();
        game.Step();

        // One millisecond short is refused and the exact interval is allowed: with 15 seconds,
        // 14.999 is too early and 15 is enough.
        game.Machine.Clock.SetUtcNow(closedAt.AddSeconds(seconds).AddMilliseconds(-1));
        Assert.Equal($"[Inter Ad] ad played within {seconds}s", Ask(game));
        game.Machine.Clock.SetUtcNow(closedAt.AddSeconds(seconds));
        Assert.Equal(Shown, Ask(game));
    }

    [Theory]
    [InlineData(DevicePlatform.Android, "3ea05c8d9b17f4e2")]
    [InlineData(DevicePlatform.IOS, "7c04e9a1f3b85d62")]
    public void ASecondRequestDuringTheSpinnerShowsNoSecondAdAndLosesNoCallback(DevicePlatform platform, string unit)
    {
        using var game = Start(level: 11, platform);
        var services = game.Machine.Services;
        List<string> calls = [];

        Ads.checkShowInterstitial(() => calls.Add("first"), "level_complete", ignoreInterval: true);
        game.Advance(0.5f);
        Assert.NotNull(game.Shown<LoadingController>());
        // This request comes half a second after the first, while the spinner is up. It is refused
        // and called back without an ad, whereas the first caller waits for its ad to close, hence
        // the order "second", "first".
        Ads.checkShowInterstitial(() => calls.Add("second"), "pause_click_retry", ignoreInterval: true);
        game.Advance(3);
        Assert.Equal(["second"], calls);
        game.CloseAd();
        game.Advance(3);

        Assert.Equal(["second", "first"], calls);
        // A single Show call with the first request's placement proves that the second was not
        // queued behind it.
        var show = Assert.Single(services.Ads.Calls, call => call.Method == nameof(IAdService.Show));
        Assert.Equal([AdFormat.Interstitial, unit, "level_complete"], show.Arguments);
        Assert.Single(services.EventsNamed("ad_inters"));
        Assert.Equal(["b2wqyo"], services.Attribution.FirstArguments<string>("TrackEvent"));
        Assert.Null(game.Shown<LoadingController>());
    }

    /// <summary>
    /// A failure has three seconds to reach the caller. A service that stays silent gets seven,
    /// because the game has to give up waiting by itself.
    /// </summary>
    [Theory]
    [InlineData(ServiceFault.Fail, 3)]
    [InlineData(ServiceFault.Hang, 7)]
    public void AFailedDisplayStillCallsBackAndTakesTheSpinnerDown(ServiceFault fault, float seconds)
    {
        using var game = Start(level: 11);
        game.Machine.Services.Ads.Fault = fault;
        var calls = 0;

        Ads.checkShowInterstitial(() => calls++, "level_complete", ignoreInterval: true);
        game.Advance(seconds);

        Assert.Equal(1, calls);
        Assert.Null(game.Shown<LoadingController>());
    }

    [Fact]
    public void TheGameStandsStillBeneathAnAd()
    {
        using var game = Start(level: 11);
        var board = game.StartLevel();
        Ads.checkShowInterstitial(null, "background", ignoreInterval: true);
        game.WaitFor<HouseAd>();
        // Read once the ad is up: 20 seconds beneath it must add nothing, and three seconds after
        // it closes must add exactly three.
        var seconds = board.getTimeSecond();

        game.Advance(20);
        Assert.Equal(seconds, board.getTimeSecond());

        game.CloseAd();
        game.Advance(3);
        Assert.Equal(seconds + 3, board.getTimeSecond());
    }

    [Theory]
    [InlineData(ServiceFault.Fail)]
    [InlineData(ServiceFault.Hang)]
    public void WithoutTheServiceEveryRequestIsRefusedAtOnce(ServiceFault fault)
    {
        var machine = Machine.AtLevel(11);
        // The fault is set before the game starts, so it strikes initialization. The Start helper
        // would not do here, as it waits for ads to be ready.
        machine.Services.Ads.Fault = fault;
        using var game = HeadlessGame.Start(machine);
        game.Advance(1);
        var calledBack = false;

        // No frame runs between these requests and the assertions, so a refusal that came a frame
        // later would fail the test.
        Ads.checkShowInterstitial(() => calledBack = true, "level_complete", ignoreInterval: true);
        Ads.showBanner();

        Assert.True(calledBack);
        Assert.False(Ads.showRewardVideo(RewardAdType.Hint, null));
        Assert.Equal([nameof(IAdService.Initialize)], machine.Services.Ads.Calls.Select(call => call.Method));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReturnFromTheBackgroundShowsOneOnlyWhenSwitchedOn(bool switchedOn)
    {
        using var game = Start(level: 11);
        Ads.InterstitialAdFromBackground = switchedOn;

        game.App.SetPaused(true);
        // Ten minutes away outlast the interval, which leaves the switch as the only difference
        // between the two cases.
        game.Machine.Clock.Advance(TimeSpan.FromMinutes(10));
        game.App.SetPaused(false);
        game.Advance(2);

        Assert.Equal(switchedOn, game.IsAdShowing());
    }

    /// <summary>
    /// Sets the platform before the game starts, and returns only when ads are ready, so that a
    /// test can ask at once.
    /// </summary>
    private static HeadlessGame Start(int level, DevicePlatform platform = DevicePlatform.Android)
    {
        var machine = Machine.AtLevel(level);
        machine.Device.Platform = platform;
        var game = HeadlessGame.Start(machine);
        game.WaitForAds();
        Log.Filter = LogLevel.Info;
        return game;
    }

    /// <summary>What the gate logged. Unless an ad is on its way, the callback must have run.</summary>
    private static string? Ask(HeadlessGame game, bool ignoreInterval = false)
    {
        // Clearing the log makes its first line the verdict on this request. Null means that the
        // gate refused without a word.
        game.Log.Lines.Clear();
        var calls = 0;
        Ads.checkShowInterstitial(() => calls++, "level_complete", ignoreInterval);

        var verdict = game.Log.Lines.FirstOrDefault();
        // Checked before any frame runs: no call yet for an ad on its way, exactly one for a
        // refusal, the silent one included.
        Assert.Equal(verdict == Shown ? 0 : 1, calls);
        return verdict;
    }
}
