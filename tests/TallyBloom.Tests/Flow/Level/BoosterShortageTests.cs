/*
 * Covers running out of a booster during a level and buying or earning a way out. RunOutOf empties
 * the stock and opens the replenish popup; the tests then buy a pack or watch an ad and compare
 * whole Wallet snapshots, so an unexpected change to any tracked balance shows up as well.
 */
using TallyBloom.Board;
using TallyBloom.Data.Economy;
using TallyBloom.Data.Profile;
using TallyBloom.Data.Tables;
using TallyBloom.Flow.Level;
using TallyBloom.Flow.Rewards;
using TallyBloom.Framework.Effects;
using TallyBloom.Harness.Players;
using TallyBloom.Harness.Services;
using TallyBloom.Services.Shop;

namespace TallyBloom.Tests.Flow.Level;

public sealed class BoosterShortageTests
{
    /// <summary>
    /// The stem and pack number form the store row's key, as in hammerboom1, and the pack number
    /// also picks the button in the popup. A null button means the popup is opened directly.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Hammer, "onClickHammer", "hammerboom", 1)]
    [InlineData(ItemType.Swap, "onClickExchange", "swapboom", 2)]
    [InlineData(ItemType.Undo, "onClickUndo", "undoboom", 3)]
    [InlineData(ItemType.Hint, null, "hintboom", 2)]
    [InlineData(ItemType.Bomb, "onClickBomb", "bombboom", 1)]
    public void APackIsRefusedACoinShortAndSoldAtItsPrice(ItemType booster, string? button, string stem, int pack)
    {
        using var game = RunOutOf(booster, button);
        var row = TableManager.getStoreItem($"{stem}{pack}")!;
        // One coin short: the purchase is refused and leads to the shop, and closing that brings
        // up the ad offer. After both are closed, the wallet and the node where coins land must be
        // as before.
        ProfileManager.Instance.setMoney(row.price - 1);
        var before = Wallet.Now;
        var landing = EffectManager.Instance.coinNode;

        game.Tap<ReplenishItemController>($"onClickItem{pack}");
        game.Tap<StorePopupController>("onClose");
        game.Tap<AdFreeCoinController>("onClose");
        game.WaitUntilGone<AdFreeCoinController>();
        Assert.Equal(before, Wallet.Now);
        Assert.Same(landing, EffectManager.Instance.coinNode);

        // Enough for two packs, so a double tap that bought twice would show. One purchase leaves
        // exactly one price in coins.
        ProfileManager.Instance.setMoney(2 * row.price);
        game.DoubleTap<ReplenishItemController>($"onClickItem{pack}");
        game.HammerAway<StoreRewardController>("onClickCollect");
        Assert.Equal(before.Plus(row.items) with { Coins = row.price }, Wallet.Now);
        Assert.NotNull(game.Shown<ReplenishItemController>());
    }

    [Fact]
    public void CoinsEarnedByAnAdSurviveAQuit()
    {
        using var game = RunOutOf(ItemType.Hammer, "onClickHammer");
        var expected = Wallet.Now.Plus(TableManager.getStoreItem("videocoin")!.items);

        game.Tap<ReplenishItemController>("onClickAd");
        game.WatchAd();
        // The game quits while the reward popup is still open and uncollected, so the coins must
        // have been saved by then.
        game.WaitFor<CommonRewardController>();
        game.QuitAndReturn();

        Assert.Equal(expected, Wallet.Now);
    }

    /// <summary>
    /// Leaves the game at level 8 with none of the booster and the replenish popup open. The caller
    /// owns the game and disposes of it.
    /// </summary>
    private static HeadlessGame RunOutOf(ItemType booster, string? button)
    {
        var game = HeadlessGame.AtLevel(8);
        ProfileManager.Instance.SetBoosterCount(booster, 0);
        var board = game.StartLevel();

        // The hint's own button offers an ad instead of packs.
        if (button is null) ReplenishItemController.createAndPopup(board, game.GameController, booster);
        else game.Tap<MergeController>(button);
        game.WaitFor<ReplenishItemController>();
        return game;
    }
}
