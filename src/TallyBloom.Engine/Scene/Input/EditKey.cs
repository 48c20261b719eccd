namespace TallyBloom.Engine.Scene.Input;

/// <summary>The keys that edit a text without typing into it.</summary>
public enum EditKey
{
    Left,
    Right,
    Home,
    End,
    Backspace,
    Delete,
    Enter,
    Escape,
}
