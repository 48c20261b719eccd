/*
 * Follows daily challenges from the calendar through the board and the result to the coins, and
 * checks that a won day pays 50 coins once, however the game ends. A test opens the calendar,
 * starts or wins a day, leaves the result and then reads the profile and the calendar's cells.
 * Payment comes some time after the win, so the tests look at or restart the game at chosen points
 * between the two. The game and the starting balance are fields, set up anew for each test.
 */
using TallyBloom.Board;
using TallyBloom.Data.Localization;
using TallyBloom.Data.Profile;
using TallyBloom.Engine.Widgets;
using TallyBloom.Flow.Rewards;
using TallyBloom.Framework.Screens;
using TallyBloom.Framework.Tips;
using TallyBloom.Harness.Players;
using TallyBloom.Harness.Services;
using TallyBloom.LiveOps.Daily;
using TallyBloom.LiveOps.Results;
using TallyBloom.Services.Ads;

namespace TallyBloom.Tests.LiveOps.Daily;

public sealed class DailyJourneyTests : IDisposable
{
    private const int DayReward = 50;

    private readonly HeadlessGame _game = HeadlessGame.AtLevel(DailyPlay.Level);
    /// <summary>
    /// Must stay below _game: field initialisers run in order, and the profile has to be that of
    /// the started game.
    /// </summary>
    private readonly int _coinsAtStart = ProfileManager.Instance.getMoney();

    /// <summary>
    /// The order matters, because the payment test compares moments with &gt;= to decide how far to
    /// play.
    /// </summary>
    public enum Moment
    {
        JustWon,
        AtTheResult,
        CoinsInFlight,
        Paid,
    }

    private static DailyChallengeManager Daily => DailyChallengeManager.Instance;

    private int CoinsEarned => ProfileManager.Instance.getMoney() - _coinsAtStart;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TodaysChallengeIsPlayedToItsMedalAndItsCoins()
    {
        _game.FrameSeconds = 0.05f;
        _game.OpenCalendar();
        StartSelectedDay();
        ProfileManager.Instance.setMoney(100_000);
        new Bot(_game).Win();

        // Read after the win and before the result is left, so coins spent while playing do not
        // enter the sum and the reward is not yet in it.
        var coins = ProfileManager.Instance.getMoney();
        Assert.Equal(["May 20 Completed", "+50"], _game.TextsOf<DailyChallengeCompleteController>());
        _game.HammerAway<DailyChallengeCompleteController>("onClickMain");
        _game.Advance(3);

        Assert.Equal(coins + DayReward, ProfileManager.Instance.getMoney());
        Assert.True(_game.DayCell(20).Node.Find("passedDayImage")!.Active);
        Assert.Contains("1/31", _game.TextsOf<DailyChallengeController>());
        // A won daily challenge must not move the player's main level on.
        Assert.Equal(DailyPlay.Level, ProfileManager.Instance.getCurLevel());
        // The saved board and the progress of the day are removed once it is won.
        Assert.False(LocalStorage.HasKey("DailyMapDataDaily_20260520") || LocalStorage.HasKey("Daily_20260520_progress"));
        Assert.True(UIManager.Instance.canTouchPanel());
    }

    [Fact]
    public void TheMonthsLastWinAwardsItsTrophyBeforeTheCoinsArePaid()
    {
        // Range(2, 29) gives the 2nd to the 30th, so the 1st is the only day of April left to win.
        _game.Machine.HavingWon(2026, 4, Enumerable.Range(2, 29));
        _game.OpenCalendar();
        _game.Tap<DailyChallengeController>("onClickLeft");
        var trophy = _game.FindControl<DailyChallengeController>("trophyImage")!.Require<Image>();
        var day = _game.DayCell(1).Node;
        _game.WinDay(new DateTime(2026, 4, 1));
        _game.LeaveDailyResult();
        // The coins set out from the cell of the day just won.
        Assert.Equal(0, Vector2.Distance(day.WorldPosition, _game.Root.Find("coinAnimNode")!.WorldPosition), 0.01f);

        _game.Advance(2.6f);
        // While the trophy is being awarded, input is blocked, the image has a special material
        // and no coins have been paid.
        Assert.Equal((true, true, 0), (UIManager.Instance.IsInteractForbidden, trophy.Material is not null, CoinsEarned));

        _game.Advance(0.2f);
        // 0.2 seconds later both the block and the material are gone; the coins follow after that.
        Assert.Equal((false, false), (UIManager.Instance.IsInteractForbidden, trophy.Material is not null));

        _game.Advance(3);
        Assert.Equal(DayReward, CoinsEarned);
        Assert.Contains("30/30", _game.TextsOf<DailyChallengeController>());
    }

    [Theory]
    [InlineData(Moment.JustWon, true)]
    [InlineData(Moment.JustWon, false)]
    [InlineData(Moment.AtTheResult, true)]
    [InlineData(Moment.CoinsInFlight, true)]
    [InlineData(Moment.CoinsInFlight, false)]
    [InlineData(Moment.Paid, false)]
    public void AWonDayPaysOnceWheneverTheGameEnds(Moment moment, bool orderly)
    {
        _game.OpenCalendar();
        _game.WinDay(DailyPlay.Today);
        // The win is already recorded before the result appears, which is the earliest ending
        // tried.
        _game.RunUntil(() => Daily.isLevelFinish(DailyPlay.Today));
        // The steps add up: CoinsInFlight also waits for the result, and Paid also leaves it.
        if (moment >= Moment.AtTheResult) _game.WaitFor<DailyChallengeCompleteController>();
        if (moment >= Moment.CoinsInFlight) _game.LeaveDailyResult();
        if (moment >= Moment.Paid) _game.RunUntil(() => CoinsEarned > 0);

        _game.Restart(orderly);
        // The first restart may pay a reward that was still owed; the second shows that it is not
        // paid again.
        _game.Restart(orderly);

        Assert.Equal(DayReward, CoinsEarned);
    }

    [Fact]
    public void AWonDayPaysWithoutTheCalendarToo()
    {
        _game.OpenCalendar();
        _game.WinDay(DailyPlay.Today);
        // The home screen is sent to its main page before the result is left, so the payment
        // cannot depend on an open calendar.
        _game.GameController.getHomeController().onClickMain();

        _game.LeaveDailyResult();
        _game.Advance(3);

        Assert.Equal(DayReward, CoinsEarned);
    }

    [Fact]
    public void AMissedDayTakesOneWholeAdAndThenStaysOpen()
    {
        _game.WaitForAds();
        _game.OpenCalendar();
        _game.Tap(_game.DayCell(12).Node);

        // With adDebug set, the start button only brings up the toast about ads still
        // initialising.
        AdManager.Instance.adDebug = true;
        _game.Tap<DailyChallengeController>("onClickStart");
        Assert.Contains(LocaleManager.L(EnumTextKey.dc_ad_initializing), _game.TextsOf<TipsController>());

        AdManager.Instance.adDebug = false;
        _game.Tap<DailyChallengeController>("onClickStart");
        // An ad closed early does not open the day.
        _game.CloseAd();
        Assert.False(_game.Board.isVisible());

        _game.Tap<DailyChallengeController>("onClickStart");
        _game.WatchAd();
        var level = _game.PassOpening().getDailyLevel();
        Assert.Equal("Daily_20260512", _game.Board.getDailyKey());

        _game.PauseAnd("onMain");
        _game.Tap(_game.DayCell(12).Node);
        Assert.True(_game.DayCell(12).Node.Find("progressNode")!.Active);
        // Returning to the day resumes the same level, and StartSelectedDay handles no ad, so the
        // day must have stayed open.
        Assert.Equal(level, StartSelectedDay().getDailyLevel());
        // The two ads are the one closed early and the one watched; the later start added none.
        Assert.Equal(2, _game.Machine.Services.EventsNamed("ad_start").Count());
    }

    [Fact]
    public void WithoutEnergyARetryOrAStartOffersTheRefill()
    {
        _game.OpenCalendar();
        StartSelectedDay();
        // The energy is spent only after the day has started, so that the retry is the first thing
        // to lack it.
        ProfileManager.Instance.costEnergy(ProfileManager.Instance.getEnergy(), "test");

        // Confirming the retry leads to the refill offer, and both popups must be closed before
        // the pause menu can be used for the way out.
        _game.PauseAnd("onRetry");
        _game.Tap<DailyChallengeConfirmController>("onQuit");
        _game.Tap<EnergySuppleController>("onClose");
        _game.Tap<DailyChallengeConfirmController>("onClose");
        _game.PauseAnd("onMain");
        _game.Tap<DailyChallengeController>("onClickStart");

        Assert.NotNull(_game.Shown<EnergySuppleController>());
        Assert.False(_game.Board.isVisible());
    }

    /// <summary>
    /// Starts the day that is selected and returns its board once the opening has passed. It
    /// watches no ad, so the day must be open without one.
    /// </summary>
    private MergeController StartSelectedDay()
    {
        _game.Tap<DailyChallengeController>("onClickStart");
        return _game.PassOpening();
    }
}
