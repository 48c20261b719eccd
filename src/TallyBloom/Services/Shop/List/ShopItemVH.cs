/*
 * Connects a booster or ad row to its ShopCellItemController, which CollectViews must find before
 * UpdateViews can pass it a product key.
 */
namespace TallyBloom.Services.Shop.List;

/// <summary>Holds a booster or ad row.</summary>
public sealed class ShopItemVH(StoreController controller) : ShopBaseVH(controller, Height)
{
    /// <summary>
    /// StoreController.HeightOf also uses this to work out the list's spacing.
    /// </summary>
    public const float Height = 131;

    private ShopCellItemController shopCellItem = null!;

    public override bool CanPresentModelType(Type modelType) => modelType == typeof(ShopItemModel);

    public override void UpdateViews(ShopBaseModel model) => shopCellItem.refreshUI(_controller, model.productKey);

    protected override void CollectViews() => shopCellItem = Root.Require<ShopCellItemController>();
}
