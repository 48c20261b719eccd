namespace TallyBloom.Engine.Scene.Input;

public interface IPointerUpHandler
{
    /// <summary>A press was released, wherever the pointer is by then, or turned into a drag.</summary>
    void OnPointerUp(PointerEvent pointer);
}
