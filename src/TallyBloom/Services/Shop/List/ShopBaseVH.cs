/*
 * Gives shop rows a fixed height and the shop's controller, while subclasses find the views and
 * name the model type they accept.
 */
namespace TallyBloom.Services.Shop.List;

/// <summary>Holds one reusable row of the shop list.</summary>
public abstract class ShopBaseVH(StoreController controller, float height) : RowHolder
{
    protected StoreController _controller { get; } = controller;

    public abstract bool CanPresentModelType(Type modelType);

    public abstract void UpdateViews(ShopBaseModel model);

    public void UpdateSize() => Root.Size = Root.Size with { Y = height };
}
