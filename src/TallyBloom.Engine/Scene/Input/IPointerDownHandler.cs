namespace TallyBloom.Engine.Scene.Input;

public interface IPointerDownHandler
{
    /// <summary>The pointer went down on this node or on something under it.</summary>
    void OnPointerDown(PointerEvent pointer);
}
