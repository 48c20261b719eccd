namespace TallyBloom.Engine.Scene.Input;

public interface IPointerClickHandler
{
    /// <summary>The pointer went down and up on this node without dragging.</summary>
    void OnPointerClick(PointerEvent pointer);
}
