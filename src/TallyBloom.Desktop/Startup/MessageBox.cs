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
    public static void ShowError(string text) => Show(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, text);

    public static void ShowNotice(string text) => Show(SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION, text);

    private static void Show(SDL_MessageBoxFlags kind, string text)
    {
        if (OperatingSystem.IsWindows()) SDL_ShowSimpleMessageBox(kind, GameWindow.Title, text, null);
    }
}
