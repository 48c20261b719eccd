using TallyBloom.Flow.Home;
using TallyBloom.Services.Shop.List;

namespace TallyBloom.Services.Shop;

/// <summary>The shop: boosters for coins and coins for an ad. It is a home tab, and also the inside of the shop popup.</summary>
public sealed class StoreController : HomeTabBase
{
    // Wider gaps would scatter the rows; what is left over is the floor's, under the list.
    private const float MostExtraGap = 40;

    [Bind] private CoinController coinCounter = null!;
    [Bind] private Node topImageRect = null!;
    [Bind] private ShopScrollView shopScrollView = null!;
    [Bind] private int topViewHeight = 137;
    [Bind] private int bottomHeight = 0;

    private List<ShopBaseModel> storeDataList = [];
    private bool _more;

    // The list's own gaps, before a tall screen widens them.
    private float _rowSpacing;
    private float _rowPadding;

    public static HomeTabBase? createAndPopup(Node parent, int viewIndex) => OpenTab("Shop", "Shop", parent, viewIndex);

    public void refreshUI()
    {
        coinCounter.refreshMoney(anim: false);
        createProductView();
    }

    public void setMore()
    {
        _more = true;
        createProductView();
    }

    public void buyProductByKey(string productKey)
    {
        if (TableManager.getStoreItem(productKey) is not { items: [var first, ..] } row) return;

        if (row.itemType == ItemType.Ad)
        {
            RewardedAd.Show(RewardAdType.GetMoney, Vector2.Zero, () =>
            {
                AudioManager.Instance.playSound(AudioNames.CollectCoins);
                EffectManager.Instance.coinFlyEffect(first.itemCount, 0, null, "ad_coin", "store");
            });
        }
        else if (ProfileManager.Instance.getMoney() < row.price)
        {
            NoticeController.createAndPopup(LocaleManager.L(EnumTextKey.store_no_coins));
        }
        else
        {
            ProfileManager.Instance.costMoney(row.price, "buy_item", first.itemType.ToString());
            StoreRewardController.createAndPopup(row.items, row.id, null);
        }
    }

    protected override void OnStart()
    {
        this.Listen(EventManager.Keys.LanguageChanged, onLanguageChanged);
        FitList(shopScrollView.Node, topImageRect, topViewHeight + bottomHeight);
        (_rowSpacing, _rowPadding) = (shopScrollView.Spacing, shopScrollView.Padding);
        // A screen with room for every row and the button besides has no use for the button.
        _more = HeightOf(StoreKeys.All.Count, 0) + _rowSpacing + ShopMoreVH.Height <= shopScrollView.Node.Size.Y;
        UIManager.AddButtonClickSound(Node);
        shopScrollView.init(this);
        refreshUI();
    }

    private void onLanguageChanged() => refreshUI();

    private void createProductView()
    {
        storeDataList = [];
        createItemView();
        createMoreView();
        SpreadRows();
        shopScrollView.SetItems(storeDataList);
    }

    // Rows that do not fill a tall screen share out the room that is left, instead of leaving bare wall under them.
    private void SpreadRows()
    {
        var more = storeDataList.Count(model => model is ShopMoreModel);
        var free = shopScrollView.Node.Size.Y - HeightOf(storeDataList.Count - more, more);
        var share = Math.Clamp(free / (storeDataList.Count + 1), 0, MostExtraGap);
        (shopScrollView.Spacing, shopScrollView.Padding) = (_rowSpacing + share, _rowPadding + share);
    }

    private float HeightOf(int items, int more) =>
        items * ShopItemVH.Height + more * ShopMoreVH.Height + (items + more - 1) * _rowSpacing + 2 * _rowPadding;

    private void createItemView() =>
        storeDataList.AddRange((_more ? StoreKeys.All : StoreKeys.Featured).Select(key => new ShopItemModel(key)));

    private void createMoreView()
    {
        if (!_more) storeDataList.Add(new ShopMoreModel());
    }
}
