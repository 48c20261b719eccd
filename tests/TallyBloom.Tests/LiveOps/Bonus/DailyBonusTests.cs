using TallyBloom.Data.Economy;
using TallyBloom.Data.Localization;
using TallyBloom.Data.Profile;
using TallyBloom.Data.Tables;
using TallyBloom.Flow.Home;
using TallyBloom.Framework.Screens;
using TallyBloom.Framework.Tips;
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
        foreach (var (day, daysAway) in new[] { (1, 1), (2, 1), (3, 1), (4, 1), (5, 1), (6, 1), (7, 1), (1, 1), (2, 2), (1, 0) })
        {
            var before = Wallet.Now;
            OpenBonus(game);
            Assert.Equal(day - 1, ClaimedCards(game));

            game.DoubleTap<DailyBonusController>("onClick");
            game.HammerAway<DailyBonusRewardController>("onClickCollect");
            game.WaitUntilGone<DailyBonusController>();
            Assert.Equal(before.Plus(RewardsOf(day)), Wallet.Now);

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

    [Fact]
    public void OnlyAnAdWatchedToItsEndDoublesTheBonusAndOnlyOnce()
    {
        using var game = Start(bonusDay: 7);
        var before = Wallet.Now;
        OpenReward(game);

        AdManager.Instance.adDebug = true;
        game.Tap<DailyBonusRewardController>("onDoubleClick");
        Assert.Contains(LocaleManager.L(EnumTextKey.dc_ad_initializing), game.TextsOf<TipsController>());

        AdManager.Instance.adDebug = false;
        game.Tap<DailyBonusRewardController>("onDoubleClick");
        game.CloseAd();
        Assert.Contains("+120", game.TextsOf<DailyBonusRewardController>());

        game.DoubleTap<DailyBonusRewardController>("onDoubleClick");
        game.WatchAd();
        Assert.Contains("+240", game.TextsOf<DailyBonusRewardController>());
        Assert.Null(game.FindControl<DailyBonusRewardController>("onDoubleClick"));

        game.HammerAway<DailyBonusRewardController>("onClickCollect");
        Assert.Equal(before.Plus(RewardsOf(7)).Plus(RewardsOf(7)), Wallet.Now);
        Assert.Contains("double", game.Machine.Services.EventsNamed("daily_bonus_claimed").Single().Parameters.Values);
    }

    [Fact]
    public void AnAdThatFailsToPlaySaysSoAndLeavesTheBonusToBeCollected()
    {
        using var game = Start(bonusDay: 2);
        var before = Wallet.Now;
        OpenReward(game);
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
            using var game = Start(bonusDay: 7);
            game.FrameSeconds = 0.05f;
            var expected = Wallet.Now.Plus(RewardsOf(7)).Plus(doubled ? RewardsOf(7) : []);
            OpenReward(game);
            if (doubled)
            {
                game.Tap<DailyBonusRewardController>("onDoubleClick");
                game.WatchAd();
            }

            game.Advance(0.6f);
            if (seconds > 0) game.Tap<DailyBonusRewardController>("onClickCollect");
            game.Advance(seconds);
            game.Restart(orderly);

            Assert.Equal(expected, Wallet.Now);
            Assert.Equal((1, 7), (ProfileManager.Instance.getIsClaimReward(), ProfileManager.Instance.getContinuedLoginDay()));
        }
    }

    private static HeadlessGame Start(int bonusDay)
    {
        var machine = Machine.AtLevel(5).WithBonusDue(bonusDay);

        // Keeps the one-time bomb top-up of a second start out of the wallet.
        machine.Prefs.SetInt("BombCompatible", 1);
        return HeadlessGame.Start(machine);
    }

    private static Item[] RewardsOf(int day) => TableManager.getTableDailyBonusItem(day)!.rewards;

    private static int ClaimedCards(HeadlessGame game) =>
        game.AllShown<DailyBonusItemController>().Count(card => card.Node.Find("shadowSprite")!.Active);

    private static void OpenBonus(HeadlessGame game)
    {
        game.WaitForAds();
        if (game.Shown<DailyBonusController>() is null) game.Tap<HomeController>("onClickDailyBouns");
    }

    private static void OpenReward(HeadlessGame game)
    {
        OpenBonus(game);
        game.Tap<DailyBonusController>("onClick");
    }
}
