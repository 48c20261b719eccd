/*
 * Turns the shop's models into rows. StoreController calls init once and then SetItems with each
 * new list; CreateViewsHolder picks a holder and template by model type, and UpdateViewsHolder
 * fills the holder from the model at its index.
 */
namespace TallyBloom.Services.Shop.List;

/// <summary>The shop's list, with rows of two kinds.</summary>
public sealed class ShopScrollView : RecyclingList<ShopBaseModel, ShopBaseVH>
{
    private StoreController _controller = null!;

    private ShopParams Rows => Node.Require<ShopParams>();

    public void init(StoreController controller)
    {
        // Set before any items arrive, because CreateViewsHolder hands it to each new holder.
        _controller = controller;
        Rows.InitIfNeeded();
        SetItems([]);
    }

    protected override ShopBaseVH CreateViewsHolder(int itemIndex)
    {
        (ShopBaseVH Holder, Template Template) row = Data[itemIndex] switch
        {
            ShopItemModel => (new ShopItemVH(_controller), Rows.ItemRow),
            ShopMoreModel => (new ShopMoreVH(_controller), Rows.MoreRow),
            var model => throw new InvalidOperationException("Unrecognized model type: " + model.CachedType.Name),
        };

        row.Holder.Init(row.Template, Content);
        UIManager.AddButtonClickSound(row.Holder.Root);
        return row.Holder;
    }

    protected override void UpdateViewsHolder(ShopBaseVH holder) => holder.UpdateViews(Data[holder.ItemIndex]);

    protected override float UpdateItemSizeOnTwinPass(ShopBaseVH holder)
    {
        holder.UpdateSize();
        return holder.Root.Size.Y;
    }

    /// <summary>
    /// Keeps a "more" holder from being reused for a product row, and the reverse.
    /// </summary>
    protected override bool IsRecyclable(ShopBaseVH holder, int itemIndex) =>
        holder.CanPresentModelType(Data[itemIndex].CachedType);
}
