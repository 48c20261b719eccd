/*
 * Pictures rewards, chests, the energy popup and the shop. Reward and chest popups are created
 * directly with sample items, while the shop and energy are reached through the home screen's
 * buttons, after changing the profile where the picture needs it.
 */
using TallyBloom.Data.Economy;
using TallyBloom.Data.Profile;
using TallyBloom.Flow.Home;
using TallyBloom.Flow.Rewards;
using TallyBloom.Services.Shop;
using TallyBloom.Services.Shop.List;

namespace TallyBloom.Harness.Shots;

internal sealed class RewardShots : IShotSet
{
    /// <summary>
    /// The order matters, because shots take slices from the front: the first item is coins alone,
    /// the first two are coins and hammers.
    /// </summary>
    private static readonly Item[] Haul =
        [new(ItemType.Coin, 1200), new(ItemType.Hammer, 2), new(ItemType.Bomb, 1), new(ItemType.Hint, 3), new(ItemType.Undo, 2)];

    /// <summary>
    /// The closed and the open level chest have the same stage; 0.7 seconds catch the chest before
    /// it opens, 3.6 after.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        new("reward", _ => CommonRewardController.createAndPopup(Haul[..1], null, "shot")),
        new("reward-many", _ => CommonRewardController.createAndPopup(Haul, null, "shot")),
        new("chest-closed", _ => BoxGetController.createAndPopup(Haul[..2], BoxController.LevelChest, null)) { Settle = 0.7f },
        new("chest-level", _ => BoxGetController.createAndPopup(Haul[..2], BoxController.LevelChest, null)) { Settle = 3.6f },
        new("chest-stage", _ => BoxGetController.createAndPopup(Haul, BoxController.StageChest, null)) { Settle = 3.6f },
        new("energy", game =>
        {
            // Some energy is spent first, so that there is something to refill.
            ProfileManager.Instance.costEnergy(3, "shot");
            game.Tap<HomeController>("onClickAddEnergy");
        }),
        new("shop", OpenShopTab),
        new("shop-bought", game =>
        {
            // The money is set before the shop opens, so the purchase can be paid for.
            ProfileManager.Instance.setMoney(5000);
            OpenShopTab(game);
            game.Tap<ShopCellItemController>("onClickPay");
        }),
        new("shop-popup", game =>
        {
            game.Tap<HomeController>("onClickAddCoin");
            // Half a second lets the popup build its rows before the button for more is looked up.
            game.Advance(0.5f);
            // A tall screen lists every row from the start.
            if (game.FindControl<StoreController>("onClick") is { } more) game.Tap(more);
        }),
        new("shop-offer", game =>
        {
            game.Tap<HomeController>("onClickAddCoin");
            // The offer comes up when the store popup is closed, so the store has to be opened
            // first.
            game.Tap<StorePopupController>("onClose");
        }),
    ];

    private static void OpenShopTab(HeadlessGame game) => game.Tap<BottomController>("onClickBottomButton1");
}
