using System.Runtime.InteropServices;

namespace TallyBloom.Desktop.Startup;

/// <summary>
/// The Windows game is a windowed program, which starts without a console. Started from a terminal, it writes its help,
/// version and complaints to that terminal's console instead.
/// </summary>
internal static partial class ParentConsole
{
    private const int ParentProcess = -1;
    private const int StandardOutput = -11;

    /// <summary>
    /// Must run before the first use of <see cref="Console"/>. Output that the caller redirected is left where it goes, and
    /// without a parent console, as from the file manager, nothing happens.
    /// </summary>
    public static void Borrow()
    {
        if (OperatingSystem.IsWindows() && GetStdHandle(StandardOutput) == 0) AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int handle);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
