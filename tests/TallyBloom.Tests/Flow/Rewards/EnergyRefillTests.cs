/*
 * Checks the offer that refills energy for coins or an ad, from a bar holding two points.
 * OpenWithTwoEnergy spends the rest and opens the offer from home; the tests then buy, watch an ad
 * or let time pass, and compare the wallet or energy. The price and the bar's size come from the
 * running game's tables and profile.
 */
using TallyBloom.Data.Profile;
using TallyBloom.Data.Tables;
using TallyBloom.Flow.Home;
using TallyBloom.Flow.Rewards;
using TallyBloom.Harness.Services;
using TallyBloom.Services.Shop;

namespace TallyBloom.Tests.Flow.Rewards;

public sealed class EnergyRefillTests
{
    private static ProfileManager Profile => ProfileManager.Instance;

    private static int Price => TableManager.getStoreItem("fulllives")!.price;

    [Fact]
    public void CoinsFillTheBarAndAreTakenOnceHoweverThePlayerTaps()
    {
        using var game = OpenWithTwoEnergy();
        // Enough for three refills, so that a purchase made twice by mistake would go through and
        // show in the wallet.
        Profile.setMoney(3 * Price);
        var before = Wallet.Now;
        // Kept as a position because the reward popup will cover the button and the offer will
        // later close.
        var refill = game.CenterOf(game.FindControl<EnergySuppleController>("onClickMoney")!);

        game.DoubleTap<EnergySuppleController>("onClickMoney");
        Assert.Contains("x3", game.TextsOf<CommonRewardController>());
        game.Advance(1);
        game.Tap<CommonRewardController>("onClickCollect");
        // Goes on tapping the buy button's place until the offer is gone or on its way out, the
        // moment when a stray tap could buy again.
        game.RunUntil(() =>
        {
            game.TapAt(refill);
            return game.Shown<EnergySuppleController>() is null or { IsClosing: true };
        });
        game.Advance(2);

        // One price less and a full bar, with everything else in the wallet unchanged.
        Assert.Equal(before.Paying(Price) with { Energy = Profile.energyMax }, Wallet.Now);
        Assert.Null(game.Shown<CommonRewardController>());
    }

    [Fact]
    public void TooFewCoinsOpenTheShopOverTheOffer()
    {
        using var game = OpenWithTwoEnergy();
        // One coin short, the closest case that must be refused.
        Profile.setMoney(Price - 1);
        var before = Wallet.Now;

        game.Tap<EnergySuppleController>("onClickMoney");

        game.WaitFor<StorePopupController>();
        Assert.NotNull(game.Shown<EnergySuppleController>());
        Assert.Equal(before, Wallet.Now);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAdGivesOnePointWhetherItIsCollectedOrTheGameQuits(bool collects)
    {
        using var game = OpenWithTwoEnergy();

        game.Tap<EnergySuppleController>("onClickAD");
        game.WatchAd();
        game.WaitFor<CommonRewardController>();
        if (collects)
        {
            game.HammerAway<CommonRewardController>("onClickCollect");
            game.WaitUntilGone<EnergySuppleController>();
        }

        game.Restart();
        // Two points plus one from the ad, whether collected or left to the restart.
        Assert.Equal(3, Profile.getEnergy());
    }

    [Fact]
    public void TheCountdownRunsUntilTheBarIsFullAndThenNothingIsSold()
    {
        using var game = OpenWithTwoEnergy();
        Profile.setMoney(Price);
        // Accepts 29:50 to 29:59, because a few seconds run off while the popup opens.
        Assert.Contains(game.TextsOf<EnergySuppleController>(), text => text.StartsWith("29:5", StringComparison.Ordinal));

        // Three recovery periods supply the three points missing from the bar, the same three that
        // the refill shows as x3.
        game.Machine.Clock.Advance(TimeSpan.FromSeconds(3 * Profile.energyRecoverTime));
        game.Advance(1);
        game.Tap<EnergySuppleController>("onClickMoney");

        Assert.Contains("Full", game.TextsOf<EnergySuppleController>());
        // The player holds exactly the price, so a lack of coins is not what prevents the sale.
        Assert.Null(game.Shown<CommonRewardController>());
    }

    private static HeadlessGame OpenWithTwoEnergy()
    {
        var game = HeadlessGame.AtLevel(2);
        // Spending the maximum less two leaves two points, provided the game starts with a full
        // bar. It comes before the tap so that the offer opens with that amount.
        Profile.costEnergy(Profile.energyMax - 2, "test");
        game.Tap<HomeController>("onClickAddEnergy");
        game.Advance(2);
        return game;
    }
}
