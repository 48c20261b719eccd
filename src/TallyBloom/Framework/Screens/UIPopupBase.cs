namespace TallyBloom.Framework.Screens;

/// <summary>A screen over a dimming mask. It counts as open from <see cref="Open"/> to <see cref="HideOver"/>.</summary>
public abstract class UIPopupBase : AnimatedScreen
{
    private const string FakeCloseTrigger = "fake_close";
    private const string StandardController = "popup_anim_controller";
    private const float FadeOutSeconds = 0.25f;
    private const int ReshownMaskAlpha = 180;

    private bool hideOnce;
    private bool destroyImmediately;

    /// <summary>The node that fades as the popup closes; only the standard animator asks for that.</summary>
    private Node? _rootCanvasGrop;
    private Tween? _fadeOut;

    protected UIPopupMaskController? maskController { get; set; }

    /// <summary>False skips the open animation, but not the close animation.</summary>
    protected bool popupAnimFlag { get; set; } = true;

    /// <summary>How dark the mask gets, from 0 to 255. Set it in <see cref="Open"/>.</summary>
    protected int backAlpha { get; set; } = 220;

    public override void Open(object?[] args)
    {
        hideOnce = false;
        UIManager.Instance.onOpenPopupUI();
        popupAnimator = Node.Get<Animator>();
        Show(args);
    }

    public override void Show(object?[] args)
    {
        base.Show(args);
        UndoHiding();
        if (popupAnimator is null || !popupAnimFlag)
        {
            ShowOver();
            return;
        }

        popupAnimator.SetTrigger(OpenTrigger);
        if (popupAnimator.Controller == StandardController) _rootCanvasGrop = Node;
    }

    [Handler]
    public override void Close()
    {
        if (!BeginClosing()) return;
        UIManager.Instance.OnBeginClosePopup(this);
        Hide();
    }

    public override void Hide()
    {
        FadeOutRoot();
        PlayClose();
    }

    /// <summary>Takes the popup out of sight while it stays open and counted.</summary>
    public virtual void FakeHide(bool hideMask)
    {
        // Its clip would replace the close clip, whose end is what destroys the popup.
        if (IsClosing) return;

        Node.Interactable = false;
        if (popupAnimator is null)
        {
            Node.SetScale(0);
            FakeHideOver();
        }
        else
        {
            popupAnimator.SetTrigger(FakeCloseTrigger);
            FadeOutRoot();
        }

        if (hideMask) HideMask();
    }

    [Handler]
    public virtual void FakeHideOver() => popupAnimator?.ResetTrigger(FakeCloseTrigger);

    public override void HideOver()
    {
        if (hideOnce) return;
        hideOnce = true;
        popupAnimator?.ResetTrigger(CloseTrigger);
        UIManager.Instance.onClosePopupUI();
        if (destroyImmediately) DestroySelf();
        else this.After(0, DestroySelf);
    }

    public void setDestroyImmediately(bool value) => destroyImmediately = value;

    public virtual void SetMask(UIPopupMaskController mask)
    {
        maskController = mask;
        mask.Show(backAlpha);
    }

    public virtual void ShowMask()
    {
        if (maskController.IsAlive()) maskController.Show(ReshownMaskAlpha);
    }

    public virtual void HideMask()
    {
        if (maskController.IsAlive()) maskController.Hide(dontClose: true);
    }

    // Evenly, so that its texts, which go in the first half, are gone before those of a screen cut to at the same moment show.
    private void FadeOutRoot() => _fadeOut ??= _rootCanvasGrop?.Animate().FadeTo(0, FadeOutSeconds, Ease.Linear);

    private void UndoHiding()
    {
        if (Node.Scale == Vector2.Zero) Node.SetScale(1);
        if (_fadeOut is null) return;
        _fadeOut.Stop();
        (_fadeOut, Node.Alpha) = (null, 1);
    }
}
