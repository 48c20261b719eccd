/*
 * Opens a mask through the inherited ShowOnly, cuts its hole, then places and pops up the tip, so
 * hiding the view has to take both away.
 */
namespace TallyBloom.Flow.Guides.Masks;

/// <summary>A mask with a speech bubble beside its hole.</summary>
public sealed class GuideMaskWithTipController : GuideMaskController
{
    private const float TouchAnyDelay = 0.7f;
    private const float TextMargin = 10;
    private const float TextMarginBesideIcon = 140;

    [Bind] private Node tipNode = null!;
    [Bind] private Node playerIcon = null!;
    [Bind] private Label contentLabel = null!;

    public override void Hide()
    {
        base.Hide();
        tipNode.Active = false;
    }

    /// <summary>The positions and the size are in world units.</summary>
    public void Show(
        Vector2 position, Vector2 size, MaskType maskType, Action? onClickTarget, Vector2 tipPosition, string text,
        bool touchAny, bool transparent, bool showPlayerIcon)
    {
        // ShowOnly hides this view first, tip included, so the tip must be activated after it. For
        // NoHole it returns null: the screen is dimmed, but taps run nothing.
        var mask = ShowOnly(maskType);
        // Has to follow ShowOnly, which clears this flag. With touchAny, even a tap in the hole is
        // ignored for the first 0.7 seconds.
        mask?.setTouchAnyToCallback(touchAny, TouchAnyDelay);
        mask?.SetRect(position, size.X, size.Y, onClickTarget, touchToHide: true, transparent);

        (tipNode.Active, tipNode.WorldPosition) = (true, tipPosition);
        playerIcon.Active = showPlayerIcon;
        contentLabel.Node.Margin = contentLabel.Node.Margin with { Left = showPlayerIcon ? TextMarginBesideIcon : TextMargin };
        contentLabel.Text = text;
        tipNode.StopTweens();
        Util.popupAnim(tipNode);
    }
}
