/*
 * Connects the "more" row to its controller; UpdateViews ignores the model's content, since this
 * row shows no product.
 */
namespace TallyBloom.Services.Shop.List;

/// <summary>Holds the "more" row.</summary>
public sealed class ShopMoreVH(StoreController controller) : ShopBaseVH(controller, Height)
{
    /// <summary>
    /// StoreController also uses this to decide whether the button is needed.
    /// </summary>
    public const float Height = 108;

    private ShopCellMoreController shopCellMore = null!;

    public override bool CanPresentModelType(Type modelType) => modelType == typeof(ShopMoreModel);

    public override void UpdateViews(ShopBaseModel model) => shopCellMore.refreshUI(_controller);

    protected override void CollectViews() => shopCellMore = Root.Require<ShopCellMoreController>();
}
