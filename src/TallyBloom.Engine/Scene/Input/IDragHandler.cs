/*
 * Receives a drag once a press moves over 16 canvas units; the first OnDrag directly follows
 * OnBeginDrag.
 */
namespace TallyBloom.Engine.Scene.Input;

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}
