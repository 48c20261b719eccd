namespace TallyBloom.Framework.Screens;

/// <summary>A popup that covers the screen. It fades in and out as a whole, in place of the standard clips.</summary>
public abstract class FullScreenPopupBase : UIPopupBase
{
    private const float FadeInSeconds = 0.3f;
    private const float FadeOutSeconds = 0.15f;

    [Bind] protected Node rootNode = null!;

    /// <summary>It is fading out for good.</summary>
    protected bool closeFlag { get; private set; }

    public override void Open(object?[] args)
    {
        base.Open(args);
        rootNode.Alpha = 0;
        fadeIn();
    }

    protected void fadeIn()
    {
        Node.Active = true;
        rootNode.StopTweens();
        rootNode.Animate().FadeTo(1, FadeInSeconds);
    }

    /// <summary>Leaves the popup hidden but still open.</summary>
    protected void fadeOut(Action onHidden)
    {
        HideMask();
        rootNode.StopTweens();
        rootNode.Animate().FadeTo(0, FadeOutSeconds).Then(() =>
        {
            Node.Active = false;
            onHidden();
        });
    }

    /// <summary>Stops taking taps, fades out and closes. Only the first call counts.</summary>
    protected void FadeAndClose(Action? onClosed = null)
    {
        if (closeFlag) return;

        (closeFlag, Node.Interactable) = (true, false);
        fadeOut(Close + onClosed);
    }
}
