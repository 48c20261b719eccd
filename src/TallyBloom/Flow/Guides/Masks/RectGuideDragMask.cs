namespace TallyBloom.Flow.Guides.Masks;

/// <summary>A mask that hands a drag which starts in its hole to the thing under it.</summary>
public sealed class RectGuideDragMask : RectGuideMask, IDragHandler, IPointerDownHandler, IPointerUpHandler
{
    private IDragHandler? _targetDragHandler;

    /// <summary>What the mask stands in for, for whatever it is dropped on.</summary>
    public string DragItemTag { get; private set; } = "";

    public void SetTarget(Node? target, IDragHandler dragHandler, bool transparent, string dragItemTag)
    {
        SetTarget(target, onClickTarget: null, touchToHide: false, transparent);
        (_targetDragHandler, DragItemTag) = (dragHandler, dragItemTag);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (HitsHole(pointer.PressPosition)) _targetDragHandler?.OnBeginDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer) => _targetDragHandler?.OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer) => _targetDragHandler?.OnEndDrag(pointer);

    public void OnPointerDown(PointerEvent pointer) => Node.CatchesTaps = false;

    public void OnPointerUp(PointerEvent pointer) => Node.CatchesTaps = true;
}
