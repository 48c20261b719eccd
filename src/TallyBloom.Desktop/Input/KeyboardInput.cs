/*
 * Passes SDL's text, composition and key events to the engine's current keyboard, and tells SDL
 * whether text is wanted and where the caret is. Handle takes events as they come and drops them
 * while nothing wants text. FollowFocus compares the keyboard's state with what SDL was last told,
 * and calls SDL only where the two differ.
 */
using SDL;
using TallyBloom.Desktop.Windowing;
using TallyBloom.Engine.Scene;
using TallyBloom.Engine.Scene.Input;
using static SDL.SDL3;

namespace TallyBloom.Desktop.Input;

/// <summary>Types into the field that has the focus. The system's input method is on only while there is one.</summary>
internal sealed unsafe class KeyboardInput(GameWindow window)
{
    private readonly Keyboard _keyboard = Keyboard.Current;
    private bool _isTyping;
    private Rect _caret;

    public void Handle(in SDL_Event input)
    {
        if (!_keyboard.WantsText) return;
        switch (input.Type)
        {
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                _keyboard.Type(input.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                _keyboard.Compose(input.edit.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when IsPaste(input.key):
                _keyboard.Type(SDL_GetClipboardText() ?? "");
                break;
            // ToEditKey gives null for a key it does not list, so this case fails and the key is
            // ignored here; letters arrive as text input events instead.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when ToEditKey(input.key.key) is { } key:
                _keyboard.Press(key);
                break;
        }
    }

    /// <summary>Turns text input on and off with the focus, and keeps the input method's candidates beside the caret.</summary>
    public void FollowFocus(Letterbox letterbox)
    {
        if (_isTyping != _keyboard.WantsText)
        {
            _isTyping = _keyboard.WantsText;
            if (_isTyping) SDL_StartTextInput(window.Handle);
            else SDL_StopTextInput(window.Handle);
        }

        if (!_isTyping || _caret == _keyboard.CaretArea) return;
        _caret = _keyboard.CaretArea;
        // Canvas y grows upward and window y downward, so the caret's Max gives the top edge and
        // the height needs Abs. Dividing by the density turns pixels into SDL's window units: at
        // density 2, pixel corners (200, 340) and (204, 300) become x 100, y 150, width 2, height
        // 20.
        var bottomLeft = letterbox.ToPixel(_caret.Min) / window.Density;
        var topRight = letterbox.ToPixel(_caret.Max) / window.Density;
        var size = Vector2.Abs(topRight - bottomLeft);
        var area = new SDL_Rect { x = (int)bottomLeft.X, y = (int)topRight.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(window.Handle, &area, 0);
    }

    private static bool IsPaste(in SDL_KeyboardEvent press) =>
        press.key == SDL_Keycode.SDLK_V && (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;

    private static EditKey? ToEditKey(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_LEFT => EditKey.Left,
        SDL_Keycode.SDLK_RIGHT => EditKey.Right,
        SDL_Keycode.SDLK_HOME => EditKey.Home,
        SDL_Keycode.SDLK_END => EditKey.End,
        SDL_Keycode.SDLK_BACKSPACE => EditKey.Backspace,
        SDL_Keycode.SDLK_DELETE => EditKey.Delete,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => EditKey.Enter,
        SDL_Keycode.SDLK_ESCAPE => EditKey.Escape,
        _ => null,
    };
}
