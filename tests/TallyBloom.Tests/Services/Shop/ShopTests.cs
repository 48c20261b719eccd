/*
 * Buys, watches ads and scrolls in the shop, both as a home tab and as a popup, and checks the
 * player's goods and the layout. Most purchase tests take a Wallet snapshot, act through taps and
 * compare with the snapshot plus the table's items, so prices and amounts come from TableManager
 * and not from the test. OpenTab starts a game with the shop tab in view, and ButtonOf finds a
 * product's buy button among the rows on screen.
 */
using TallyBloom.Data.Economy;
using TallyBloom.Data.Localization;
using TallyBloom.Data.Profile;
using TallyBloom.Data.Tables;
using TallyBloom.Engine.Scene;
using TallyBloom.Flow.Home;
using TallyBloom.Flow.Notices;
using TallyBloom.Flow.Rewards;
using TallyBloom.Framework.Effects;
using TallyBloom.Framework.Resources;
using TallyBloom.Framework.Screens;
using TallyBloom.Framework.Tips;
using TallyBloom.Harness.Services;
using TallyBloom.Services.Ads;
using TallyBloom.Services.Shop;
using TallyBloom.Services.Shop.List;

namespace TallyBloom.Tests.Services.Shop;

public sealed class ShopTests
{
    // Of the screen's height, the strip of floor included: a quarter of a tall phone, and a fifth of a shorter one, was once
    // left bare under the list.
    private const float MostBareWall = 0.15f;

    [Theory]
    [InlineData("hammer")]
    [InlineData("bomb")]
    [InlineData("undo")]
    [InlineData("hint")]
    public void ABoosterIsRefusedACoinShortAndSoldAtItsPrice(string key)
    {
        using var game = OpenTab();
        // Unfolds the list, because the undo and hint rows aren't in it before.
        game.Tap<ShopCellMoreController>("onClick");
        var row = TableManager.getStoreItem(key)!;
        ProfileManager.Instance.setMoney(row.price - 1);
        var before = Wallet.Now;

        game.Tap(ButtonOf(game, key));
        Assert.Contains(LocaleManager.L(EnumTextKey.store_no_coins), game.TextsOf<NoticeController>());
        Assert.Equal(before, Wallet.Now);
        // The notice has to go before the next tap, which it could otherwise take in place of the
        // buy button.
        UIManager.Instance.CloseUI<NoticeController>();

        ProfileManager.Instance.setMoney(row.price);
        game.Tap(ButtonOf(game, key));
        game.HammerAway<StoreRewardController>("onClickCollect");
        // The exact price was in hand, so the coins must end at 0, and the pack's items come on
        // top of what was owned before.
        Assert.Equal(before.Plus(row.items) with { Coins = 0 }, Wallet.Now);
        Assert.Contains("0", game.TextsOf<StoreController>());
    }

    [Fact]
    public void TheCoinCounterGroupsItsDigitsBeforeAndAfterItRolls()
    {
        using var game = HeadlessGame.AtLevel(5);
        ProfileManager.Instance.setMoney(1240);
        StorePopupController.createAndPopup(null, null);
        game.Step();
        Assert.Contains("1,240", game.TextsOf<StorePopupController>());

        // The amount now changes while the popup is open, so the counter has to roll to it; the
        // half second lets the roll finish.
        ProfileManager.Instance.setMoney(12_500);
        game.Advance(0.5f);
        Assert.Contains("12,500", game.TextsOf<StorePopupController>());
    }

    [Fact]
    public void ADoubleTapBuysOnceAndAQuitDeliversIt()
    {
        using var game = OpenTab();
        var row = TableManager.getStoreItem("hammer")!;
        // Coins for five packs, so a second purchase can't fail merely for lack of money.
        ProfileManager.Instance.setMoney(5 * row.price);
        var before = Wallet.Now;

        // The point is worked out once, so the second tap lands on the same spot whatever the
        // first one has opened there.
        var place = game.CenterOf(ButtonOf(game, "hammer"));
        game.TapAt(place);
        game.TapAt(place);
        // Quits before the reward is collected; the items must still be there on return, with the
        // price taken once.
        game.QuitAndReturn();

        Assert.Equal(before.Paying(row.price).Plus(row.items), Wallet.Now);
    }

    [Fact]
    public void OnlyAnAdWatchedToItsEndPays()
    {
        using var game = OpenTab();
        var before = Wallet.Now;

        game.Tap(ButtonOf(game, "videocoin"));
        game.CloseAd();
        game.Advance(3);
        Assert.Equal(before, Wallet.Now);

        // With adDebug set, the tap brings up the "initializing" tip and no ad.
        AdManager.Instance.adDebug = true;
        game.Tap(ButtonOf(game, "videocoin"));
        Assert.Contains(LocaleManager.L(EnumTextKey.dc_ad_initializing), game.TextsOf<TipsController>());

        AdManager.Instance.adDebug = false;
        game.Tap(ButtonOf(game, "videocoin"));
        game.WatchAd();
        game.Advance(3);
        // Compared with the snapshot from before all three taps, so exactly one reward was paid,
        // for the ad that was watched.
        Assert.Equal(before.Plus(TableManager.getStoreItem("videocoin")!.items), Wallet.Now);
    }

    [Fact]
    public void TheOpenListFollowsTheLanguageAndRemoteChangesAndStaysUnfolded()
    {
        using var game = OpenTab();
        // The same list object is kept throughout, so later checks show that it was updated in
        // place. The row with the empty key is the one that unfolds the rest.
        var list = game.Shown<ShopScrollView>()!;
        Assert.Equal(["videocoin", "hammer", "bomb", ""], list.Data.Select(row => row.productKey));
        game.Tap<ShopCellMoreController>("onClick");

        LocaleManager.Instance.SwitchTo(SystemLanguage.German);
        game.Step();
        TableManager.updateStoreItemCount("videocoin", 777);
        TableManager.updateStoreItemCost("hint", 43);

        Assert.Equal(["videocoin", "hammer", "bomb", "undo", "hint"], list.Data.Select(row => row.productKey));
        // Assert.Superset takes the expected subset first: the three texts must be on screen,
        // among others. The hint price is read back from the table, so the row is held to the
        // table's value.
        Assert.Superset(
            new HashSet<string> { "777", $"{TableManager.getStoreItem("hint")!.price}", "Bombe" },
            game.TextsOf<StoreController>().ToHashSet());
    }

    [Fact]
    public void OnALowScreenTheListScrollsByWheelAndByDragWithoutBuying()
    {
        using var game = OpenTab(new Vector2(1000, 1000));
        var before = Wallet.Now;
        var button = game.CenterOf(ButtonOf(game, "hammer"));

        // The drag begins on a buy button, which must not count as a tap on it; the wallet check
        // at the end would show a purchase.
        game.Drag(button, button + new Vector2(0, 400));
        game.Advance(2);
        game.Tap<ShopCellMoreController>("onClick");
        game.Wheel(button, -20);
        game.Advance(2);

        Assert.True(game.CanTap(ButtonOf(game, "hint")));
        Assert.Equal(before, Wallet.Now);
    }

    [Fact]
    public void ClosingThePopupOffersCoinsOnceAndLeavesNothingBehind()
    {
        using var game = HeadlessGame.AtLevel(2);
        var before = Wallet.Now;
        // Remembers where flying coins land, since the popup must hand that place back when it
        // closes.
        var landing = EffectManager.Instance.coinNode;
        game.Tap<HomeController>("onClickAddCoin");

        // Two quick taps on close must lead to a single coin offer.
        game.DoubleTap<StorePopupController>("onClose");
        game.Tap<AdFreeCoinController>("onClickAd");
        Assert.Single(game.AllShown<AdFreeCoinController>());
        game.WatchAd();
        game.HammerAway<CommonRewardController>("onClickCollect");
        game.WaitUntilGone<AdFreeCoinController>();
        game.Step();

        Assert.Equal(before.Plus(TableManager.getStoreItem("videocoin")!.items), Wallet.Now);
        Assert.True(UIManager.Instance.canTouchPanel());
        Assert.Same(landing, EffectManager.Instance.coinNode);
        // No hold may remain on the shop's bundle once its popup has closed.
        Assert.Equal(0, ResManager.Instance.HoldsOn(ResManager.SceneBundle("Shop")));
    }

    [Theory]
    [InlineData(1080, 2400, false, 5)]
    [InlineData(1080, 2400, true, 5)]
    [InlineData(1080, 1920, false, 4)]
    [InlineData(1080, 1920, true, 4)]
    public void OnAPhoneTheRowsFillTheWallUnderTheStallWithoutBeingScrolled(int width, int height, bool popup, int rows)
    {
        var machine = Machine.AtLevel(2);
        machine.ScreenSize = new Vector2(width, height);
        using var game = HeadlessGame.Start(machine);
        if (popup) game.Tap<HomeController>("onClickAddCoin");
        else game.Tap<BottomController>("onClickBottomButton1");
        game.Advance(2);

        var list = game.Shown<ShopScrollView>()!;
        // Y grows upward, so the smallest Min.Y is the bottom edge of the lowest row, and the bare
        // wall is the gap from there to the list's own bottom.
        var lowest = list.VisibleRows.Min(row => row.Root.WorldRect.Min.Y);
        var bareWall = lowest - list.Node.WorldRect.Min.Y;
        var screen = game.Root.WorldRect.Size.Y;

        Assert.Equal(rows, list.Data.Count);
        Assert.Equal(rows, list.VisibleRows.Count);
        Assert.Equal(0, list.MaxOffset);
        // On a screen 2000 units high the gap may reach 300. A negative share would mean that the
        // last row is cut off at the bottom.
        Assert.InRange(bareWall / screen, 0, MostBareWall);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void TheBoughtItemsStandInThePanelAboveItsCollectButtonWhichStandsInItToo(int kinds)
    {
        using var game = HeadlessGame.AtLevel(5);
        // Only the first `kinds` items are shown: 1 gives the hammer alone, 5 gives the whole set,
        // the tightest fit tested.
        Item[] items = [new(ItemType.Hammer, 3), new(ItemType.Bomb, 3), new(ItemType.Undo, 3), new(ItemType.Hint, 3), new(ItemType.Coin, 50)];
        StoreRewardController.createAndPopup(items[..kinds], "hammer", null);
        game.Advance(1);

        var popup = game.Shown<StoreRewardController>()!;
        var panel = popup.Node.Find("rootNode")!.WorldRect;
        var collect = game.FindControl<StoreRewardController>("onClickCollect")!.WorldRect;
        var prizes = popup.Node.Find("contentNode")!.Children.Select(prize => prize.WorldRect).ToList();

        Assert.Equal(kinds, prizes.Count);
        // The rectangles are upright, so having both the Min and Max corners inside the panel puts
        // the whole rectangle inside.
        Assert.All([collect, .. prizes], rect => Assert.True(panel.Contains(rect.Min) && panel.Contains(rect.Max), $"{rect} in {panel}"));
        Assert.All(prizes, prize => Assert.False(prize.Overlaps(collect)));
    }

    private static HeadlessGame OpenTab(Vector2? screen = null)
    {
        var machine = Machine.AtLevel(2);
        machine.ScreenSize = screen ?? Machine.Phone;
        var game = HeadlessGame.Start(machine);
        game.Tap<BottomController>("onClickBottomButton1");
        game.Advance(2);
        return game;
    }

    private static Node ButtonOf(HeadlessGame game, string key)
    {
        var list = game.Shown<ShopScrollView>()!;
        // Looks only at rows on screen and throws if the product is folded away or scrolled out.
        // Callers ask again after the list changes, because a row's holder follows its ItemIndex.
        var row = list.VisibleRows.Single(holder => list.Data[holder.ItemIndex].productKey == key);
        // The video row is paid for with an ad and so has its button under another node than the
        // rows sold for coins.
        return row.Root.Find(key == "videocoin" ? "adNode" : "coinNode")!;
    }
}
