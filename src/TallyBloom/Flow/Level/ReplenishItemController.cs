/*
 * Sells refills of one booster while a level is being played. Open looks up the three pack rows
 * and the ad's coin row, and refreshUI draws them, again whenever the money changes. A buy either
 * takes the coins and opens the reward popup or, when coins are short, leads to the store. A
 * watched ad pays out the coin row instead.
 */
using TallyBloom.Board;
using TallyBloom.Flow.Root;
using TallyBloom.Services.Shop;

namespace TallyBloom.Flow.Level;

/// <summary>Opens when a booster has run out: three packs of it for coins, and coins for an ad.</summary>
public sealed class ReplenishItemController : CoinPopupBase
{
    /// <summary>
    /// The index links everything: entry 1, "x4", belongs to the second pack row, picture, count
    /// and cost label, and to onClickItem2. The length also sets how many rows are looked up.
    /// </summary>
    private static readonly string[] PackLogNames = ["x2", "x4", "x8"];
    // A price lies on a green button, as in the shop: white edged in its dark green, or red edged in cream when it is too dear.
    private static readonly (Color Ink, Color Edge) Affordable = (Color.White, Color.FromBytes(35, 122, 42));
    /// <summary>
    /// refreshUI applies the pair to a price above the player's money, and does so anew at each
    /// money change.
    /// </summary>
    private static readonly (Color Ink, Color Edge) TooDear = (Color.FromBytes(255, 60, 60), Color.FromBytes(255, 253, 245));

    [Bind] private Label titleLabel = null!;
    [Bind] private Image[] itemImageList = [];
    [Bind] private Label[] itemCountLabelList = [];
    [Bind] private Label[] itemCostLabelList = [];
    [Bind] private Node adNode = null!;
    [Bind] private Label adCoinLabel = null!;
    [Bind] private Node adBtn = null!;

    private MergeController _mergeController = null!;
    private GameController _gameController = null!;
    private ItemType _itemType;
    private BoosterPacks? _packs;
    /// <summary>
    /// One slot per pack; null marks a pack that has no row and can't be bought.
    /// </summary>
    private TableStoreItem?[] _itemStoreItems = [];
    private TableStoreItem? _adStoreItem;

    public static void createAndPopup(MergeController mergeController, GameController gameController, ItemType itemType) =>
        UIManager.Instance.OpenPopup<ReplenishItemController>(mergeController, gameController, itemType);

    public override void Open(object?[] args)
    {
        base.Open(args);
        (_mergeController, _gameController, _itemType) = args.Unpack<MergeController, GameController, ItemType>();
        // May be null: the label then shows a count of 0 and the ad's reward is an empty list.
        _adStoreItem = TableManager.getStoreItem(StoreKeys.VideoCoin);
        _packs = BoosterPacks.Of(_itemType);
        // Keeps a slot even where no row is found, so that the indexes still match the labels and
        // buttons.
        _itemStoreItems = [.. PackLogNames.Select((_, index) => _packs?.Row(index))];
        titleLabel.Text = _packs is null ? "" : LocaleManager.L(_packs.Name);
        refreshUI();
        // Coins can change while this popup is open, by a purchase here or in the store, and the
        // price colours must follow.
        this.Listen(EventManager.Keys.MoneyChanged, refreshUI);
    }

    private void refreshUI()
    {
        adNode.Active = true;
        adCoinLabel.Text = Util.toThreeParts(_adStoreItem?.FirstCount ?? 0);

        for (var index = 0; index < _itemStoreItems.Length; index++)
        {
            // A pack without a row is skipped, and its picture and labels stay as they were.
            if (_packs is null || _itemStoreItems[index] is not { } row) continue;
            itemImageList[index].Sprite = _mergeController.getSprite(_packs.Picture(index));
            itemCountLabelList[index].Text = $"x {row.FirstCount}";
            itemCostLabelList[index].Text = Util.toThreeParts(row.price);
            var cost = itemCostLabelList[index];
            (cost.Color, cost.OutlineColor) = ProfileManager.Instance.getMoney() >= row.price ? Affordable : TooDear;
            // The shadow takes the edge's colour, so it changes together with the price's state.
            cost.ShadowColor = cost.OutlineColor;
        }
    }

    [Handler] private void onClickItem1() => onBuyItem(0);

    [Handler] private void onClickItem2() => onBuyItem(1);

    [Handler] private void onClickItem3() => onBuyItem(2);

    private void onBuyItem(int index)
    {
        // The button of a missing pack does nothing.
        if (_itemStoreItems[index] is not { } row) return;
        // Having exactly the price is enough, matching the colour chosen in refreshUI: with 200
        // coins, a price of 200 is affordable and 201 opens the store.
        if (ProfileManager.Instance.getMoney() < row.price)
        {
            AdManager.Instance.hideBanner();
            // The banner hidden above comes back through showBanner, handed to the store as its
            // callback. No coins are taken on this path, so the player has to press buy again.
            StorePopupController.createAndPopup(_gameController, _mergeController.showBanner);
            return;
        }

        // Coins are taken before the reward opens; the popup itself stays, so several packs can be
        // bought in a row.
        ProfileManager.Instance.costMoney(row.price, "buy_item", _itemType.ToString());
        StoreRewardController.createAndPopup(row.items, row.id, null);
        LogManager.Instance.logPropBuyInGame(PackLogNames[index], _itemType.ToString());
    }

    [Handler]
    private void onClickAd() => RewardedAd.Show(RewardAdType.ItemPurchase, adBtn.WorldPosition, () =>
    {
        // Runs as the ad's reward callback, so the coins and the log entry depend on the ad and
        // not on the tap.
        CommonRewardController.createAndPopup(_adStoreItem?.items ?? [], null, "ad_coin", "ReplenishItem");
        LogManager.Instance.logPropBuyInGame("free", _itemType.ToString());
    });

    [Handler] private void onClose() => Close();
}
