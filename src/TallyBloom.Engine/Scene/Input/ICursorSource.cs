namespace TallyBloom.Engine.Scene.Input;

/// <summary>Chooses the mouse cursor shown over a node.</summary>
public interface ICursorSource
{
    Cursor Cursor { get; }
}
