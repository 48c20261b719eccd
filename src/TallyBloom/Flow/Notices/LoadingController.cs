namespace TallyBloom.Flow.Notices;

/// <summary>Dims the game and blocks it while an interstitial comes up. The spinner turns once; the dimming stays.</summary>
public sealed class LoadingController : UIHighestPopupBase
{
    private const int MaskAlpha = 200;
    private const float TurnSeconds = 0.8f;

    [Bind] private Node loadingNode = null!;
    [Bind] private Node textNode = null!;

    public static void createAndPopup()
    {
        if (!UIManager.Instance.ExistsUI<LoadingController>()) UIManager.Instance.OpenPopup<LoadingController>();
    }

    public static void closeLoading() => UIManager.Instance.CloseUI<LoadingController>();

    public override void Open(object?[] args)
    {
        backAlpha = MaskAlpha;
        base.Open(args);
        loadingNode.Animate().RotateBy(-360, TurnSeconds, Ease.InQuad).Then(() => loadingNode.Active = textNode.Active = false);
    }
}
