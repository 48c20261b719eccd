namespace TallyBloom.Board.Cells;

/// <summary>Hands the taps on a picture to the layer that it belongs to.</summary>
public sealed class PointerDownController : Component, IPointerDownHandler
{
    [Bind] private ElementBase? elementBase = null;

    public void OnPointerDown(PointerEvent pointer) => elementBase?.onPointerDown(pointer);
}
