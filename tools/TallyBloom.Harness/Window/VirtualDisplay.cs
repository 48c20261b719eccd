using System.Buffers.Binary;
using SkiaSharp;
using TallyBloom.Harness.Processes;

namespace TallyBloom.Harness.Window;

/// <summary>
/// An X server of its own, with a pointer and a keyboard to drive and a screen to read, bare or with a window manager that
/// frames, places, focuses and minimises windows as a desktop does.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const string SessionBus = "dbus-run-session";

    /// <summary>Far longer than a window manager takes to notice that its server has gone, on a busy machine too.</summary>
    private static readonly TimeSpan ManagerGrace = TimeSpan.FromSeconds(10);

    private readonly TempFolder _folder = new();
    private readonly ChildProcess _server;
    private readonly ChildProcess? _manager;

    /// <param name="windowManager">The program to run as the window manager, or null for none.</param>
    public VirtualDisplay(string? windowManager = null)
    {
        _server = new ChildProcess("Xvfb",
            ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-fbdir", _folder.Path, "-nocursor", "-noreset"]);
        _server.WaitUntil(() => _server.Output.Count > 0, "the X server");
        Variables = new() { ["DISPLAY"] = ":" + _server.Output.First(), ["WAYLAND_DISPLAY"] = null };
        if (windowManager is null) return;

        // A manager of its own settings, so that a user's keys and menus stay out of it. Some want a session bus.
        var environment = new Dictionary<string, string?>(Variables) { ["HOME"] = _folder.Path };
        _manager = IsOnPath(SessionBus)
            ? new ChildProcess(SessionBus, ["--", windowManager], environment)
            : new ChildProcess(windowManager, [], environment);
        try
        {
            _manager.WaitUntil(() => HasWindowManager, $"{windowManager} to manage the screen");
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public static bool IsAvailable => OperatingSystem.IsLinux() && IsOnPath("Xvfb") && IsOnPath("xdotool") && IsOnPath("xwininfo");

    /// <summary>The window manager that the tests can count on; the others are tried where they are installed.</summary>
    public const string UsualWindowManager = "openbox";

    /// <summary>Window managers that tests try, where they are installed.</summary>
    private static readonly string[] OtherWindowManagers = ["fluxbox", "xfwm4", "metacity"];

    /// <summary>The usual window manager, which a machine that runs window tests must have, and the others that it has.</summary>
    public static IEnumerable<string> WindowManagers => OtherWindowManagers.Where(IsOnPath).Prepend(UsualWindowManager);

    public bool IsManaged => _manager is not null;

    /// <summary>A manager that follows the desktops' conventions says so on the root window once it is running.</summary>
    private bool HasWindowManager
    {
        get
        {
            using var tool = new ChildProcess("xprop", ["-root", "_NET_SUPPORTING_WM_CHECK"], Variables);
            tool.WaitForExit();
            return tool.Output.Any(line => line.Contains("window id"));
        }
    }

    /// <summary>The environment that sends a program to this display.</summary>
    public Dictionary<string, string?> Variables { get; }

    /// <summary>Runs xdotool and returns what it printed.</summary>
    public string[] Drive(params object[] arguments) => Run("xdotool", arguments);

    /// <summary>Asks the window manager, as its own title-bar buttons and task bar would.</summary>
    public string[] AskManager(params object[] arguments) => Run("wmctrl", arguments);

    public SKBitmap Capture(SKRectI area)
    {
        // The server keeps its screen in a file: a header of big-endian words, a colour table, then the rows.
        const int HeaderSizeAt = 0, RowBytesAt = 48, ColourCountAt = 76, ColourBytes = 12, PixelBytes = 4;
        var dump = File.ReadAllBytes(Path.Combine(_folder.Path, "Xvfb_screen0"));
        var firstRow = Word(HeaderSizeAt) + Word(ColourCountAt) * ColourBytes;
        var pixels = new SKColor[area.Width * area.Height];
        for (var i = 0; i < pixels.Length; i++)
        {
            var at = firstRow + (area.Top + i / area.Width) * Word(RowBytesAt) + (area.Left + i % area.Width) * PixelBytes;
            pixels[i] = new SKColor(dump[at + 2], dump[at + 1], dump[at]);
        }

        return new SKBitmap(area.Width, area.Height) { Pixels = pixels };

        int Word(int at) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(at));
    }

    public void Dispose()
    {
        // Asked to stop, the server removes its socket; killed, it would leave it behind. The window manager ends with it,
        // and so does the session bus that some managers run under. One that hangs on its way out instead, as fluxbox now
        // and then does on a busy machine, is killed together with the bus.
        _server.Send(UnixSignal.Terminate);
        _server.WaitForExit();
        _server.Dispose();
        _manager?.EndWithin(ManagerGrace);
        _manager?.Dispose();
        _folder.Dispose();
    }

    /// <summary>Runs a program against this display and returns what it printed.</summary>
    public string[] Run(string program, object[] arguments)
    {
        using var tool = new ChildProcess(program, arguments.Select(argument => $"{argument}"), Variables);
        tool.WaitForExit();
        return [.. tool.Output];
    }

    internal static bool IsOnPath(string program) => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, program)));
}
