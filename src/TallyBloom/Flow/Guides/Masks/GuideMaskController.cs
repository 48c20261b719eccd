namespace TallyBloom.Flow.Guides.Masks;

/// <summary>The guide view that holds one mask of each kind, and shows one at a time.</summary>
public class GuideMaskController : UIGuideBase
{
    public enum MaskType
    {
        NoHole = 0,
        CircleHole = 1,
        RectHole = 2,
    }

    [Bind] public CircleGuideMask circleMask { get; private set; } = null!;
    [Bind] public RectGuideMask rectMask { get; private set; } = null!;
    [Bind] public RectGuideDragMask rectDragMask { get; private set; } = null!;

    public virtual void Init() => Hide();

    /// <summary>Hides the masks. The view itself stays active.</summary>
    public override void Hide()
    {
        circleMask.Hide();
        rectMask.Hide();
        rectDragMask.Hide();
    }

    public void Show(
        Node? target, MaskType maskType, Action? onClickTarget = null, bool touchToHide = false, bool transparent = false) =>
        ShowOnly(maskType)?.SetTarget(target, onClickTarget, touchToHide, transparent);

    /// <summary>The position and the size are in world units.</summary>
    public void Show(
        Vector2 position, float width, float height, MaskType maskType,
        Action? onClickTarget = null, bool touchToHide = false, bool transparent = false) =>
        ShowOnly(maskType)?.SetRect(position, width, height, onClickTarget, touchToHide, transparent);

    public void ShowDrag(Node? target, IDragHandler dragHandler, bool transparent, string dragItemTag)
    {
        Init();
        rectDragMask.Show();
        rectDragMask.SetTarget(target, dragHandler, transparent, dragItemTag);
    }

    /// <summary>Returns the mask if it is to have a hole.</summary>
    protected GuideMaskBase? ShowOnly(MaskType maskType)
    {
        Init();
        GuideMaskBase? mask = maskType switch
        {
            MaskType.NoHole or MaskType.CircleHole => circleMask,
            MaskType.RectHole => rectMask,
            _ => null,
        };
        mask?.Show();
        return maskType == MaskType.NoHole ? null : mask;
    }
}
