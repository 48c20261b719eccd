/*
 * Translates SDL mouse events from window units to the game's canvas and hands them to the
 * pointer, then shows the cursor that the pointer wants. Handle takes the letterbox with each
 * event, since the mapping depends on it. ShowCursor calls SDL only when the wanted cursor has
 * changed.
 */
using SDL;
using TallyBloom.Desktop.Windowing;
using TallyBloom.Engine.Scene.Input;
using static SDL.SDL3;

namespace TallyBloom.Desktop.Input;

/// <summary>Makes the left button, or a finger, the game's pointer, and shows the cursor that the game asks for.</summary>
internal sealed unsafe class MouseInput(GameWindow window, Pointer pointer) : IDisposable
{
    private readonly SDL_Cursor* _hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    private readonly SDL_Cursor* _beam = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT);
    private Cursor _shown;
    private bool _isDown;

    public void Handle(in SDL_Event input, Letterbox letterbox)
    {
        switch (input.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                pointer.Move(ToCanvas(input.motion.x, input.motion.y));
                break;

            // The canvas has things beyond its edges, which a press on the bars must not reach.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // Window units times density give the pixels that the viewport is measured in: at
                // density 2, (100, 50) is tested as (200, 100). A press outside leaves _isDown
                // false, so its release is dropped too.
                _isDown = letterbox.Viewport.Contains(input.button.x * window.Density, input.button.y * window.Density);
                if (_isDown) pointer.Press(ToCanvas(input.button.x, input.button.y));
                break;

            // Once a press was accepted, its release counts wherever it happens, so a drag that
            // ends on the bars still lets go.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when input.button.Button == SDLButton.SDL_BUTTON_LEFT && _isDown:
                _isDown = false;
                pointer.Release(ToCanvas(input.button.x, input.button.y));
                break;

            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                pointer.Scroll(ToCanvas(input.wheel.mouse_x, input.wheel.mouse_y), input.wheel.y);
                break;
        }

        Vector2 ToCanvas(float x, float y) => letterbox.ToCanvas(new Vector2(x, y) * window.Density);
    }

    public void ShowCursor()
    {
        var wanted = pointer.Cursor;
        if (wanted == _shown) return;
        _shown = wanted;
        SDL_SetCursor(_shown switch
        {
            Cursor.Hand => _hand,
            Cursor.Text => _beam,
            _ => SDL_GetDefaultCursor(),
        });
    }

    public void Dispose()
    {
        // The default cursor belongs to SDL, so just the two created here are destroyed.
        SDL_DestroyCursor(_hand);
        SDL_DestroyCursor(_beam);
    }
}
