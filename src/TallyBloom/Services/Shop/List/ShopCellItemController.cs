/*
 * Fills one shop row from the store table and sends taps to StoreController by product key. A row
 * can be refilled with another key as the list reuses it, so refreshUI stores the key first, and
 * both the button and the update event use the latest one.
 */
namespace TallyBloom.Services.Shop.List;

/// <summary>One offer of the shop: what it gives, and a button with its price or an ad.</summary>
public sealed class ShopCellItemController : Component
{
    [Bind] private Node rootNode = null!;
    [Bind] private Image iconImage = null!;
    [Bind] private Label nameLabel = null!;
    [Bind] private Label valueLabel = null!;
    [Bind] private Node coinNode = null!;
    [Bind] private Label coinLabel = null!;
    [Bind] private Node adNode = null!;

    private StoreController _controller = null!;
    private string _productKey = "";

    public void refreshUI(StoreController controller, string productKey)
    {
        (_controller, _productKey) = (controller, productKey);
        var tableStoreItem = TableManager.getStoreItem(productKey);
        // A key missing from the table hides the row's content; a later refresh that finds one
        // shows it again.
        rootNode.Active = tableStoreItem is not null;
        if (tableStoreItem is null) return;

        adNode.Active = tableStoreItem.itemType == ItemType.Ad;
        coinNode.Active = !adNode.Active;
        coinLabel.Text = $"{tableStoreItem.price}";
        // Only the first item is displayed, even if the offer holds several.
        if (tableStoreItem.items is not [var item, ..]) return;

        iconImage.Sprite = GameUtil.getItemSprite(item.itemType);
        // Coins have no BoosterPacks entry, so their name falls back to ad_freecoins.
        nameLabel.Text = LocaleManager.L(BoosterPacks.Of(item.itemType)?.Name ?? EnumTextKey.ad_freecoins);
        valueLabel.Text = item.itemType == ItemType.Coin ? Util.toThreeParts(item.itemCount) : $"x{item.itemCount}";
    }

    protected override void OnStart() => this.Listen(EventManager.Keys.StoreConfigUpdate, onStoreConfigUpdate);

    private void onStoreConfigUpdate(IEventParam? param)
    {
        // Updates for other products are ignored.
        if (param is CommonEventParam changed && changed.strParam == _productKey) refreshUI(_controller, _productKey);
    }

    [Handler]
    private void onClickPay() => _controller.buyProductByKey(_productKey);
}
