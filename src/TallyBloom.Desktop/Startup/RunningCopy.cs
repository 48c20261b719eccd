using System.Runtime.InteropServices;
using TallyBloom.Desktop.Windowing;

namespace TallyBloom.Desktop.Startup;

/// <summary>
/// The copy of the game that already plays on the data folder, brought to the front for a player who opened the game
/// again: from the file manager, a second copy that only wrote why it left would seem to do nothing.
/// </summary>
internal static partial class RunningCopy
{
    private const int Restore = 9;

    /// <returns>False when that copy shows no window yet, or cannot be brought forward from here.</returns>
    public static bool TryRaise(int? processId)
    {
        if (!OperatingSystem.IsWindows() || processId is not { } wanted) return false;

        for (var window = FindWindowExW(0, 0, null, GameWindow.Title); window != 0; window = FindWindowExW(0, window, null, GameWindow.Title))
        {
            if (GetWindowThreadProcessId(window, out var owner) == 0 || owner != wanted || !IsWindowVisible(window)) continue;
            if (IsIconic(window)) ShowWindow(window, Restore);
            return SetForegroundWindow(window);
        }

        return false;
    }

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint FindWindowExW(nint parent, nint after, string? className, string title);

    [LibraryImport("user32.dll")]
    private static partial uint GetWindowThreadProcessId(nint window, out int processId);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool IsWindowVisible(nint window);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool IsIconic(nint window);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool ShowWindow(nint window, int command);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetForegroundWindow(nint window);
}
