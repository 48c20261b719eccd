using SDL;
using TallyBloom.Desktop.Windowing;
using static SDL.SDL3;

namespace TallyBloom.Desktop.Startup;

/// <summary>
/// Says why the game stopped where a player will see it. A windowed program started from the Windows file manager has no
/// terminal, so its complaints on standard error go nowhere. SDL can show a box before it is started, or without a display.
/// </summary>
internal static unsafe class MessageBox
{
    public static void Show(string text)
    {
        if (OperatingSystem.IsWindows()) SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GameWindow.Title, text, null);
    }
}
