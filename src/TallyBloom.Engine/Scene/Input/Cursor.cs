/*
 * Names the mouse shapes; Pointer falls back to Arrow when no running ICursorSource applies.
 */
namespace TallyBloom.Engine.Scene.Input;

public enum Cursor
{
    Arrow,
    Hand,
    Text,
}
