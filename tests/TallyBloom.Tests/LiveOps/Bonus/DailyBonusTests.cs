/*
 * Plays the daily bonus from the home screen through its card popup and its reward popup, and
 * checks that the wallet is paid exactly once for each claim. The usual path is OpenBonus, a tap
 * that opens the reward, then a collect tap, with an ad in between when the bonus is doubled.
 * Wallet.Now is taken before the claim, and the expected rewards from the table are added to it.
 * Restarts and clock changes move the game between days, so the order of claim, wait and restart
 * decides which streak day is due.
 */
using TallyBloom.Data.Economy;
using TallyBloom.Data.Localization;
using TallyBloom.Data.Profile;
using TallyBloom.Data.Tables;
using TallyBloom.Engine.Widgets;
using TallyBloom.Flow.Home;
using TallyBloom.Framework.Screens;
using TallyBloom.Framework.Tips;
using TallyBloom.Framework.Utilities;
using TallyBloom.Harness.Players;
using TallyBloom.Harness.Services;
using TallyBloom.LiveOps.Bonus;
using TallyBloom.Services.Ads;

namespace TallyBloom.Tests.LiveOps.Bonus;

public sealed class DailyBonusTests
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    [Fact]
    public void TheStreakWalksThroughEightDaysAndStartsAgainAfterAMissedOne()
    {
        using var game = Start(bonusDay: 1);
        // Each pair holds the streak day expected on this visit and the days that pass before the
        // next. After day 7 the streak wraps to 1; two days away after day 2 skip a day, so the
        // last visit is at 1 again.
        foreach (var (day, daysAway) in new[] { (1, 1), (2, 1), (3, 1), (4, 1), (5, 1), (6, 1), (7, 1), (1, 1), (2, 2), (1, 0) })
        {
            var before = Wallet.Now;
            OpenBonus(game);
            // Before the claim only the earlier days of the streak are marked, so on day 1 there
            // are none.
            Assert.Equal(day - 1, ClaimedCards(game));

            game.DoubleTap<DailyBonusController>("onClick");
            game.HammerAway<DailyBonusRewardController>("onClickCollect");
            game.WaitUntilGone<DailyBonusController>();
            Assert.Equal(before.Plus(RewardsOf(day)), Wallet.Now);

            // A second visit on the same day shows the day as claimed, and a tap only closes the
            // popup and pays nothing.
            OpenBonus(game);
            Assert.Equal(day, ClaimedCards(game));
            Assert.Contains(LocaleManager.L(EnumTextKey.tap_to_close), game.TextsOf<DailyBonusController>());
            game.Tap<DailyBonusController>("onClick");
            game.WaitUntilGone<DailyBonusController>();
            Assert.Equal(before.Plus(RewardsOf(day)), Wallet.Now);
            Assert.True(UIManager.Instance.canTouchPanel());
            game.Restart(away: Day * daysAway);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDayTurnsWhileTheGameStaysOpenAndAClaimIsFiledUnderTheDayItIsMadeOn(bool claimedBefore)
    {
        var midnight = new DateTimeOffset(2027, 1, 5, 0, 0, 0, TimeSpan.Zero);
        var machine = new Machine { HasPackagedEvents = false };
        // Nineteen minutes before midnight, so that there is time to claim first in one of the two
        // cases.
        machine.Clock.SetUtcNow(midnight.AddMinutes(-19));
        machine.ReachLevel(5).WithBonusDue(3).Prefs.SetInt("BombCompatible", 1);

        // West of Greenwich, where the bonus's day, which is UTC's, turns in the player's evening.
        machine.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-5), null, null));
        using var game = HeadlessGame.Start(machine);
        var before = Wallet.Now;
        if (claimedBefore) Claim(game);

        // Left open over midnight, and claimed a minute after it.
        OpenBonus(game);
        // Longer frames get through the wait of about 19 minutes in some 11,400 steps; the limit
        // of 20 minutes leaves a little room.
        game.FrameSeconds = 0.1f;
        game.RunUntil(() => game.Machine.Clock.GetUtcNow() >= midnight, seconds: 20 * 60);
        game.Advance(1);
        // Claiming day 3 before midnight makes day 4 due after it. Unclaimed, day 3 is still the
        // one due, for the streak has not moved.
        var due = claimedBefore ? 4 : 3;
        Assert.Equal((due - 1, true), (ClaimedCards(game), game.TextsOf<DailyBonusController>().Contains(Tap)));
        // The home screen has no countdown while a bonus is waiting to be claimed.
        Assert.Null(game.FindControl<HomeController>("dailyBonusTime"));

        game.Advance(59);
        Claim(game);

        // The claim comes a minute after midnight, so it must be stored under the new UTC day,
        // though the popup was opened on the old one and the local date has not changed.
        var today = TimeUtil.getDayByTs(midnight.ToUnixTimeMilliseconds());
        Assert.Equal(before.Plus(claimedBefore ? RewardsOf(3) : []).Plus(RewardsOf(due)), Wallet.Now);
        Assert.Equal(
            (today, 1, due),
            (Profile.getlastLoginDay(), Profile.getIsClaimReward(), Profile.getContinuedLoginDay()));
        // About a minute of the new day has gone, so the countdown to the next UTC midnight starts
        // just under 24 hours.
        Assert.StartsWith("23:5", game.FindControl<HomeController>("dailyBonusTime")?.Require<Label>().Text);
    }

    [Fact]
    public void OnlyAnAdWatchedToItsEndDoublesTheBonusAndOnlyOnce()
    {
        using var game = Start(bonusDay: 7);
        var before = Wallet.Now;
        OpenReward(game);

        // With adDebug set, the double button only answers with a toast that ads are still
        // initialising.
        AdManager.Instance.adDebug = true;
        game.Tap<DailyBonusRewardController>("onDoubleClick");
        Assert.Contains(LocaleManager.L(EnumTextKey.dc_ad_initializing), game.TextsOf<TipsController>());

        AdManager.Instance.adDebug = false;
        game.Tap<DailyBonusRewardController>("onDoubleClick");
        // An ad closed early leaves the amount at +120 and the button in place for another try.
        game.CloseAd();
        Assert.Contains("+120", game.TextsOf<DailyBonusRewardController>());

        // Two taps may start only one ad and double only once, after which the button has gone.
        game.DoubleTap<DailyBonusRewardController>("onDoubleClick");
        game.WatchAd();
        Assert.Contains("+240", game.TextsOf<DailyBonusRewardController>());
        Assert.Null(game.FindControl<DailyBonusRewardController>("onDoubleClick"));

        game.HammerAway<DailyBonusRewardController>("onClickCollect");
        Assert.Equal(before.Plus(RewardsOf(7)).Plus(RewardsOf(7)), Wallet.Now);
        // Single also demands that the doubled claim is reported in one event, not two.
        Assert.Contains("double", game.Machine.Services.EventsNamed("daily_bonus_claimed").Single().Parameters.Values);
    }

    [Fact]
    public void AnAdThatFailsToPlaySaysSoAndLeavesTheBonusToBeCollected()
    {
        using var game = Start(bonusDay: 2);
        var before = Wallet.Now;
        OpenReward(game);
        // The fault is set once the reward is open, so that only the ad fails and the plain bonus
        // can still be collected.
        game.Machine.Services.Ads.Fault = ServiceFault.Fail;

        game.Tap<DailyBonusRewardController>("onDoubleClick");

        Assert.Contains(LocaleManager.L(EnumTextKey.ad_not_available), game.TextsOf<TipsController>());
        game.HammerAway<DailyBonusRewardController>("onClickCollect");
        Assert.Equal(before.Plus(RewardsOf(2)), Wallet.Now);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void TheBonusIsPaidOnceWheneverTheGameEnds(bool orderly, bool doubled)
    {
        // From before the collect tap, through the landing of each of the three rewards, until the popups have gone.
        for (var seconds = 0f; seconds < 2.6f; seconds += 0.25f)
        {
            // Each of the eleven passes uses a new game, so one ending cannot affect the next.
            using var game = Start(bonusDay: 7);
            game.FrameSeconds = 0.05f;
            // Reckoned before the bonus is opened, as the wallet changes from then on.
            var expected = Wallet.Now.Plus(RewardsOf(7)).Plus(doubled ? RewardsOf(7) : []);
            OpenReward(game);
            if (doubled)
            {
                game.Tap<DailyBonusRewardController>("onDoubleClick");
                game.WatchAd();
            }

            game.Advance(0.6f);
            // The pass at 0 seconds never taps collect, yet the wallet must still hold the full
            // bonus after the restart.
            if (seconds > 0) game.Tap<DailyBonusRewardController>("onClickCollect");
            game.Advance(seconds);
            game.Restart(orderly);

            Assert.Equal(expected, Wallet.Now);
            Assert.Equal((1, 7), (ProfileManager.Instance.getIsClaimReward(), ProfileManager.Instance.getContinuedLoginDay()));
        }
    }

    private static string Tap => LocaleManager.L(EnumTextKey.dailybonus_tap);

    private static ProfileManager Profile => ProfileManager.Instance;

    private static HeadlessGame Start(int bonusDay)
    {
        var machine = Machine.AtLevel(5).WithBonusDue(bonusDay);

        // Keeps the one-time bomb top-up of a second start out of the wallet.
        machine.Prefs.SetInt("BombCompatible", 1);
        return HeadlessGame.Start(machine);
    }

    private static Item[] RewardsOf(int day) => TableManager.getTableDailyBonusItem(day)!.rewards;

    /// <summary>
    /// A card counts as claimed when its shadowSprite node is active.
    /// </summary>
    private static int ClaimedCards(HeadlessGame game) =>
        game.AllShown<DailyBonusItemController>().Count(card => card.Node.Find("shadowSprite")!.Active);

    private static void OpenBonus(HeadlessGame game)
    {
        game.WaitForAds();
        // The popup may already be open by itself, in which case there is nothing to tap on the
        // home screen.
        if (game.Shown<DailyBonusController>() is null) game.Tap<HomeController>("onClickDailyBouns");
    }

    private static void Claim(HeadlessGame game)
    {
        OpenReward(game);
        game.HammerAway<DailyBonusRewardController>("onClickCollect");
        game.WaitUntilGone<DailyBonusController>();
    }

    private static void OpenReward(HeadlessGame game)
    {
        OpenBonus(game);
        game.Tap<DailyBonusController>("onClick");
    }
}
