namespace TallyBloom.Sdks;

/// <summary>A screen above the game that fades in as its card springs up, and keeps every tap from what lies beneath.</summary>
public abstract class ServiceDialog : Component
{
    private const float FadeSeconds = 0.2f;
    private const float SpringSeconds = 0.35f;
    private const float StartScale = 0.8f;

    [Bind] private Node _card = null!;

    protected override void OnEnable()
    {
        (Node.CatchesTaps, Node.Interactable, Node.Alpha) = (true, true, 0);
        var fullSize = _card.Scale;
        _card.Scale *= StartScale;
        Node.Animate().FadeTo(1, FadeSeconds).And.On(_card).ScaleTo(fullSize, SpringSeconds, Ease.OutBack);
    }

    /// <summary>Fades out, deaf to further taps.</summary>
    protected void Dismiss(Action onGone)
    {
        Node.Interactable = false;
        Node.Animate().FadeTo(0, FadeSeconds).Then(onGone);
    }

    protected void DismissForGood(Action? onGone = null) => Dismiss(() =>
    {
        Node.Destroy();
        onGone?.Invoke();
    });
}
