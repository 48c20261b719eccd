using System.ComponentModel;
using System.Diagnostics;
using TallyBloom.Desktop.Windowing;
using TallyBloom.Sdks.Notifications;

namespace TallyBloom.Desktop;

/// <summary>Shows a notification through the desktop's own tool, on the desktops that have one.</summary>
internal static class DesktopNotifier
{
    private const string AppleScript =
        "on run texts\ndisplay notification (item 2 of texts) with title (item 1 of texts)\nend run";

    public static void Show(Notification notification)
    {
        if (OperatingSystem.IsWindows()) return;

        var tool = OperatingSystem.IsMacOS()
            ? new ProcessStartInfo("osascript", ["-e", AppleScript, "--", notification.Title, notification.Text])
            : new ProcessStartInfo("notify-send", ["--app-name", GameWindow.Title, "--", notification.Title, notification.Text]);
        try
        {
            Process.Start(tool)?.Dispose();
        }
        catch (Win32Exception)
        {
            // The tool is not installed, and a reminder is not worth troubling the player over.
        }
    }
}
