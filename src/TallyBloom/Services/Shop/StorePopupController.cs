using TallyBloom.Flow.Root;

namespace TallyBloom.Services.Shop;

/// <summary>The shop over any other screen. Closing it brings up the offer of coins for an ad.</summary>
public sealed class StorePopupController : FullScreenPopupBase
{
    private GameController? _gameController;
    private Action? closeCallback;

    [Bind] public StoreController storeController { get; private set; } = null!;

    /// <param name="gameController">Without one, no offer follows.</param>
    public static void createAndPopup(GameController? gameController, Action? closeCallback) =>
        UIManager.Instance.OpenPopup<StorePopupController>(gameController, closeCallback);

    public override void Open(object?[] args)
    {
        base.Open(args);
        (_gameController, closeCallback) = args.Unpack<GameController?, Action?>();
    }

    public override void DestroySelf()
    {
        base.DestroySelf();
        closeCallback?.Invoke();
    }

    [Handler]
    private void onClose() => FadeAndClose(() =>
    {
        EventManager.Instance.TriggerEvent(EventManager.Keys.CloseShopPop);
        if (_gameController is not null) AdFreeCoinController.createAndPopup(_gameController);
    });
}
