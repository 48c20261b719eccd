namespace TallyBloom.Engine.Scene.Input;

/// <param name="Position">Where the pointer is, in canvas units.</param>
/// <param name="PressPosition">Where it went down.</param>
/// <param name="Target">The node that caught it.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Node Target)
{
    public Vector2 WorldPosition => App.Current.Screen.CanvasToWorld(Position);
}
