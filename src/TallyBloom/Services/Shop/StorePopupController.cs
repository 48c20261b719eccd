using TallyBloom.Flow.Root;

namespace TallyBloom.Services.Shop;

/// <summary>The shop over any other screen. Closing it brings up the offer of coins for an ad.</summary>
public sealed class StorePopupController : UIPopupBase
{
    private const float FadeInSeconds = 0.3f;
    private const float FadeOutSeconds = 0.15f;

    [Bind] private Node rootNode = null!;

    private GameController? _gameController;
    private Action? closeCallback;
    private bool closeFlag;

    [Bind] public StoreController storeController { get; private set; } = null!;

    /// <param name="gameController">Without one, no offer follows.</param>
    public static void createAndPopup(GameController? gameController, Action? closeCallback) =>
        UIManager.Instance.OpenPopup<StorePopupController>(gameController, closeCallback);

    public override void Open(object?[] args)
    {
        base.Open(args);
        (_gameController, closeCallback) = args.Unpack<GameController?, Action?>();
        fadeIn();
    }

    public override void DestroySelf()
    {
        base.DestroySelf();
        closeCallback?.Invoke();
    }

    private void fadeIn()
    {
        rootNode.Alpha = 0;
        rootNode.Animate().FadeTo(1, FadeInSeconds);
    }

    private void fadeOut(Action callback)
    {
        rootNode.StopTweens();
        rootNode.Animate().FadeTo(0, FadeOutSeconds).Then(callback);
    }

    [Handler]
    private void onClose()
    {
        if (closeFlag) return;
        closeFlag = true;
        Node.Interactable = false;

        HideMask();
        fadeOut(() =>
        {
            EventManager.Instance.TriggerEvent(EventManager.Keys.CloseShopPop);
            Close();
            if (_gameController is not null) AdFreeCoinController.createAndPopup(_gameController);
        });
    }
}
