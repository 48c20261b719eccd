namespace TallyBloom.Services.Shop.List;

/// <summary>The row that unfolds the rest of the shop.</summary>
public sealed class ShopCellMoreController : Component
{
    private StoreController _controller = null!;

    public void refreshUI(StoreController controller) => _controller = controller;

    [Handler]
    private void onClick() => _controller.setMore();
}
