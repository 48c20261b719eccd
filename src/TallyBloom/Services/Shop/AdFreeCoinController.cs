using TallyBloom.Flow.Root;

namespace TallyBloom.Services.Shop;

/// <summary>The offer that follows the shop popup: coins for one ad.</summary>
public sealed class AdFreeCoinController : UIPopupBase
{
    private const string Place = "shop_close";

    [Bind] private Node contentNode = null!;
    [Bind] private Node btn = null!;

    private TableStoreItem? _tableStoreItem;

    private Item[] Coins => _tableStoreItem?.items ?? [];

    public static void createAndPopup(GameController gameController) =>
        UIManager.Instance.OpenPopup<AdFreeCoinController>(gameController);

    public override void Open(object?[] args)
    {
        base.Open([]);
        _tableStoreItem = TableManager.getStoreItemById(StoreKeys.VideoCoin);
        foreach (var item in Coins) RewardItemController.createRewardItem(contentNode, item);
        LogManager.Instance.logAdCoinShow(Place);
    }

    [Handler]
    private void onClickAd() => RewardedAd.Show(RewardAdType.FreeCoinPop, btn.WorldPosition, () =>
    {
        // The offer is spent, though it stays on screen until its reward has been collected.
        Node.Interactable = false;
        CommonRewardController.createAndPopup(Coins, Close, "ad_coin", "pop");
        LogManager.Instance.logAdCoinClaim(Place);
    });

    [Handler]
    private void onClose() => Close();
}
