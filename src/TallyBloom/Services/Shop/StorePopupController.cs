using TallyBloom.Flow.Root;

namespace TallyBloom.Services.Shop;

/// <summary>The shop as a popup.</summary>
public sealed class StorePopupController : UIPopupBase
{
    public static void createAndPopup(GameController gameController, Action? closeCallback) =>
        UIManager.Instance.OpenPopup<StorePopupController>(gameController, closeCallback);
}
