using System.Runtime.InteropServices;

namespace TallyBloom.Desktop.Startup;

/// <summary>
/// The Windows game is a windowed program, which starts without a console. Started from a terminal, it borrows that
/// terminal's console to write its help, version and complaints, and only then: a game attached to it for its whole run
/// would get its control events, and Ctrl+C there or closing it would end the game.
/// </summary>
internal static partial class ParentConsole
{
    private const int ParentProcess = -1;
    private const uint GenericWrite = 0x40000000;
    private const uint ShareWrite = 2;
    private const uint OpenExisting = 3;
    private static readonly nint InvalidHandle = -1;

    private static bool _borrowed;

    /// <summary>
    /// Must run before the stream's first use through <see cref="Console"/>. A stream that the caller redirected is left
    /// where it goes, and without a parent console, as from the file manager, nothing happens.
    /// </summary>
    public static void BorrowFor(StandardStream stream)
    {
        if (!OperatingSystem.IsWindows() || _borrowed) return;
        if (!NeedsConsole(stream, GetStdHandle(StandardStream.Output), GetStdHandle(StandardStream.Error))) return;
        if (!AttachConsole(ParentProcess)) return;

        _borrowed = true;

        // Windows gives a program that inherited none of its standard handles the console's; one that inherited some keeps
        // those, and the stream it lacks must be opened on the console by hand.
        foreach (var missing in (StandardStream[])[StandardStream.Output, StandardStream.Error])
        {
            if (!IsMissing(GetStdHandle(missing))) continue;
            var console = CreateFileW("CONOUT$", GenericWrite, ShareWrite, 0, OpenExisting, 0, 0);
            if (!IsMissing(console)) SetStdHandle(missing, console);
        }
    }

    /// <summary>Whether writing to the stream needs the console: only when the stream goes nowhere yet.</summary>
    public static bool NeedsConsole(StandardStream stream, nint output, nint error) =>
        IsMissing(stream == StandardStream.Output ? output : error);

    private static bool IsMissing(nint handle) => handle == 0 || handle == InvalidHandle;

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(StandardStream handle);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(StandardStream handle, nint value);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateFileW(
        string name, uint access, uint share, nint security, uint disposition, uint flags, nint template);
}
