/*
 * Plays levels to their end on a board without moves and checks what a loss costs and where it
 * leads: revive by ad or coins, failure, then retry or home. Energy is taken once, when the level
 * is lost, and the retry adds no charge. Tests compare Wallet snapshots from before and after, and
 * look at the saved map and logged events. FailWithLastEnergy sets up the case where a retry meets
 * an empty bar.
 */
using TallyBloom.Board;
using TallyBloom.Data.Profile;
using TallyBloom.Data.Tables;
using TallyBloom.Flow.Home;
using TallyBloom.Flow.Level;
using TallyBloom.Flow.Rewards;
using TallyBloom.Framework.Screens;
using TallyBloom.Harness.Players;
using TallyBloom.Harness.Services;
using TallyBloom.Services.Shop;

namespace TallyBloom.Tests.Flow.Level;

public sealed class LosingTests
{
    private static ProfileManager Profile => ProfileManager.Instance;

    [Fact]
    public void ADeadBoardGoesThroughBothRevivesToFailureAndARetry()
    {
        using var game = HeadlessGame.AtLevel(3);
        var secondPrice = Profile.reviveInitMoney + Profile.reviveIncMoney;
        // Enough to pay the second revive twice, so a double charge on the double tap would show.
        // Paid once, it leaves the price plus one coin, which is less than the third costs.
        Profile.setMoney(2 * secondPrice + 1);
        var before = Wallet.Now;
        var board = game.StartDeadLevel();

        game.Tap<ReviveController>("onFree");
        // Closing the ad early must not count as a revive, and the free offer has to be there
        // again for the next try.
        game.CloseAd();
        Assert.Equal(0, board.getReviveTimes());
        game.Tap<ReviveController>("onFree");
        game.WatchAd();
        game.WaitUntilGone<ReviveController>();

        // The second offer asks for coins and has no free button.
        Assert.Contains($"{secondPrice}", game.TextsOf<ReviveController>());
        Assert.Null(game.FindControl<ReviveController>("onFree"));
        game.DoubleTap<ReviveController>("onRevive");
        game.WaitUntilGone<ReviveController>();

        // The third is dearer than what is left.
        game.Tap<ReviveController>("onRevive");
        game.Tap<StorePopupController>("onClose");
        game.Tap<AdFreeCoinController>("onClose");
        game.DoubleTap<ReviveController>("onClose");
        game.DoubleTap<FailedController>("onTryAgain");
        game.PassOpening();
        game.RunUntil(UIManager.Instance.canTouchPanel);

        // Two revives, a failure and a retry cost one coin price and one energy, despite the
        // double taps along the way.
        Assert.Equal(before.Paying(secondPrice) with { Energy = before.Energy - 1 }, Wallet.Now);
        Assert.NotEmpty(board.GetAllMatchPairs());
        Assert.Equal(["ad", "coin"], game.Machine.Services.EventsNamed("level_revive").Select(sent => sent.Text("revive_way")));

        // Only the targets before the first finished one are reported.
        var failure = Assert.Single(game.Machine.Services.EventsNamed("level_failed"));
        // Two revives were used. The first reported target had a maximum of 8 and a result of 5;
        // the second slot is 0.
        Assert.Equal(
            [2, 8, 5, 0],
            ((string[])["revive_times", "fail_reason_max1", "fail_reason_result1", "fail_reason_max2"]).Select(failure.Int));
    }

    [Fact]
    public void ABoardWithoutDigitsFailsWithoutAnOfferAndGoingHomeDropsIt()
    {
        using var game = HeadlessGame.AtLevel(3);
        var before = Wallet.Now;
        game.StartBarrenLevel();

        game.Tap<FailedController>("onClose");
        game.WaitFor<HomeController>();

        // This loss costs one energy as well. The saved map must be gone, or Play would bring the
        // lost board back.
        Assert.Equal(before with { Energy = before.Energy - 1 }, Wallet.Now);
        Assert.False(LocalStorage.HasKey(MergeController.STORAGE_MAP_KEY));
    }

    /// <summary>
    /// The two cases close the game in an orderly way or not. Either way the failure must already
    /// be on record, so the restart neither takes a second energy nor restores the dead board.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALevelThatIsClosedOnItsFailureIsLostOnceAndBeginsAfresh(bool orderly)
    {
        using var game = HeadlessGame.AtLevel(3);
        var before = Wallet.Now;
        game.StartDeadLevel();
        game.Tap<ReviveController>("onClose");
        game.WaitFor<FailedController>();

        game.Restart(orderly);
        var board = game.StartLevel();
        // Leaves time for a revive prompt to appear, so that its absence below means something.
        game.Advance(5);

        Assert.NotEmpty(board.GetAllMatchPairs());
        Assert.Null(game.Shown<ReviveTipsController>());
        Assert.Equal(before with { Energy = before.Energy - 1 }, Wallet.Now);
    }

    [Fact]
    public void ARetryOnAnEmptyBarGoesHomeWhenTheRefillIsDeclined()
    {
        using var game = FailWithLastEnergy();

        game.DoubleTap<EnergySuppleController>("onClose");
        game.WaitFor<HomeController>();
        game.RunUntil(UIManager.Instance.canTouchPanel);

        // Declining the refill leaves the bar at zero and drops the saved level.
        Assert.Equal(0, Profile.getEnergy());
        Assert.False(LocalStorage.HasKey(MergeController.STORAGE_MAP_KEY));
    }

    [Fact]
    public void ARetryOnAnEmptyBarGoesAheadAfterARefill()
    {
        using var game = FailWithLastEnergy();
        // Exactly the price of a refill, so the coins end at 0.
        Profile.setMoney(TableManager.getStoreItem("fulllives")!.price);

        game.Tap<EnergySuppleController>("onClickMoney");
        game.HammerAway<CommonRewardController>("onClickCollect");
        // The refill does not retry by itself: the failure popup is still there and needs a second
        // tap. Energy stays at its maximum afterwards, so the retry was free.
        game.Tap<FailedController>("onTryAgain");

        Assert.NotEmpty(game.PassOpening().GetAllMatchPairs());
        Assert.Equal((0, Profile.energyMax), (Profile.getMoney(), Profile.getEnergy()));
    }

    [Theory]
    [InlineData(960, 1704)]
    [InlineData(1080, 2400)]
    [InlineData(1536, 2048)]
    public void TheReviveOffersCounterCoversTheBoardsOnEveryShape(int width, int height)
    {
        var machine = Machine.AtLevel(3);
        machine.ScreenSize = new Vector2(width, height);
        using var game = HeadlessGame.Start(machine);
        var board = game.StartDeadLevel();
        var offer = game.WaitFor<ReviveController>();
        game.Advance(1);

        var counter = offer.Node.GetAllInChildren<CoinController>().Single();
        // The popup has its own coin counter. On each screen shape it must sit within half a unit
        // of the board's, so the two look like one.
        Assert.True(Vector2.Distance(board.CoinCounter.CoinIcon.WorldPosition, counter.CoinIcon.WorldPosition) < 0.5f);
    }

    private static HeadlessGame FailWithLastEnergy()
    {
        var game = HeadlessGame.AtLevel(3);
        // Leaves one energy, which the loss then takes. The retry tapped below therefore finds the
        // bar empty.
        Profile.costEnergy(Profile.getEnergy() - 1, "test");
        game.StartDeadLevel();
        game.Tap<ReviveController>("onClose");
        game.Tap<FailedController>("onTryAgain");
        return game;
    }
}
