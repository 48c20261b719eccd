namespace TallyBloom.Framework.Screens;

/// <summary>What popups and tips share: an optional animator whose clips report their end to the screen.</summary>
public abstract class AnimatedScreen : UIBase
{
    private protected const string OpenTrigger = "open";
    private protected const string CloseTrigger = "close";

    protected Animator? popupAnimator { get; private protected set; }

    /// <summary>The end of the open animation.</summary>
    [Handler]
    public virtual void ShowOver() => popupAnimator?.ResetTrigger(OpenTrigger);

    /// <summary>The end of the close animation.</summary>
    [Handler]
    public abstract void HideOver();

    /// <summary>Closes the screen on the next frame.</summary>
    public void delayClose() => this.After(0, Close);

    // An animator that is not running would never reach the end of the clip, and the screen would stay for ever.
    private protected void PlayClose()
    {
        if (popupAnimator is { IsRunning: true }) popupAnimator.SetTrigger(CloseTrigger);
        else HideOver();
    }
}
