namespace TallyBloom.Flow.Level;

/// <summary>The banner that falls through the screen when no pair is left.</summary>
public sealed class ReviveTipsController : UIPopupBase
{
    private const float StartAboveScreen = 80;
    private const float EndBelowScreen = 280;

    /// <summary>In world units: how far the banner swings past the middle, coming and going.</summary>
    private const float Swing = 1.5f;

    private const float HoldSeconds = 1;

    [Bind] private Node tipsTransform = null!;

    private Action? _callback;

    public static void createAndPopup(Action? callback) => UIManager.Instance.OpenPopup<ReviveTipsController>(callback);

    public override void Open(object?[] args)
    {
        backAlpha = 0;
        base.Open(args);
        _callback = args.At<Action?>(0);

        var halfHeight = DeviceHelper.Instance.getUIScreenSize().Y / 2;
        tipsTransform.LocalY = halfHeight + StartAboveScreen;
        tipsTransform.Animate()
            .Wait(0.2f)
            .MoveToWorld(new Vector2(0, -Swing), 0.3f, Ease.OutQuart)
            .MoveToWorld(Vector2.Zero, 0.2f)
            .Wait(HoldSeconds)
            .MoveToWorld(new Vector2(0, Swing), 0.2f)
            .MoveYTo(-(halfHeight + EndBelowScreen), 0.25f)
            .Then(onClose);
    }

    [Handler]
    private void onClose()
    {
        tipsTransform.StopTweens();
        Close();
        _callback?.Invoke();
    }
}
