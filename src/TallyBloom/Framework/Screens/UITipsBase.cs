namespace TallyBloom.Framework.Screens;

/// <summary>A light screen above the popups. It has no mask and does not count as a popup.</summary>
public abstract class UITipsBase : AnimatedScreen
{
    private bool canClose = true;

    protected bool tapToClose { get; set; }

    /// <summary>Seconds before a tap may close the tip.</summary>
    protected float canCloseTime { get; set; }

    /// <summary>When false, only a tap outside the tip's content closes it.</summary>
    protected bool tapAnyWhereToClose { get; set; } = true;

    public override void Open(object?[] args)
    {
        Reveal();
        if (tapToClose) AddCloseArea();
        popupAnimator = Node.Get<Animator>();
        if (popupAnimator is null) ShowOver();
        else popupAnimator.SetTrigger(OpenTrigger);
    }

    /// <summary>Call it before the base <see cref="Open"/>.</summary>
    public void activeTapToClose(float closeTime, bool tapAnyWhere) =>
        (canCloseTime, tapToClose, tapAnyWhereToClose) = (closeTime, true, tapAnyWhere);

    [Handler]
    public void onClickClose()
    {
        if (canClose) Close();
    }

    public override void Close()
    {
        if (BeginClosing()) PlayClose();
    }

    public override void HideOver()
    {
        popupAnimator?.ResetTrigger(CloseTrigger);
        DestroySelf();
    }

    private void AddCloseArea()
    {
        // Twice the screen, so that it covers all of it wherever the tip is placed.
        var area = new Node("closeButton", Node) { Size = 2 * DeviceHelper.Instance.getUIScreenSize() };
        area.Add(new Button { Sinks = false }).Click += onClickClose;
        if (!tapAnyWhereToClose) area.SendToBack();
        if (canCloseTime <= 0) return;

        canClose = false;
        this.After(canCloseTime, () => canClose = true);
    }
}
