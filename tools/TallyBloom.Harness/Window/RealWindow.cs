using System.Globalization;
using SkiaSharp;
using TallyBloom.Desktop.Windowing;
using TallyBloom.Engine.Diagnostics;
using TallyBloom.Harness.Processes;

namespace TallyBloom.Harness.Window;

/// <summary>
/// The real executable in a real window, on a display and a data folder of its own. It can be quit or killed and started
/// again on the same folder. Points are in canvas units: y up, the origin at the centre.
/// </summary>
internal sealed class RealWindow : IDisposable
{
    public static readonly Vector2 Pixels = new(480, 852);
    private static readonly Vector2 CanvasSize = GameWindow.DesignSize;

    private readonly VirtualDisplay _display;
    private readonly TempFolder _data = new();
    private ChildProcess? _process;
    private ChildProcess? _other;
    private string _windowId = "";
    private SKRectI _placeBeforeMinimise;

    /// <param name="windowManager">The program to run as the display's window manager, or null for a bare display.</param>
    public RealWindow(string? windowManager = null) => _display = new VirtualDisplay(windowManager);

    public string DataFolder => _data.Path;

    public string WindowId => _windowId;

    /// <summary>The environment of the next start.</summary>
    public Dictionary<string, string?> Variables => _display.Variables;

    public ChildProcess Process => _process ?? throw new InvalidOperationException("The game has not been started.");

    /// <summary>The lines of game.log, over all starts.</summary>
    public string[] Log =>
        Path.Combine(DataFolder, FileLogSink.FileName) is var path && File.Exists(path) ? File.ReadAllLines(path) : [];

    public IEnumerable<string> LoggedErrors => Log.Where(line => line.Contains($"[{LogLevel.Error}]"));

    /// <summary>Starts the game and returns when its window takes input.</summary>
    public void Start(params string[] options) => Start(BuiltProgram.Game, options);

    public void Start(BuiltProgram program, params string[] arguments) =>
        Launch(options => ChildProcess.StartBuilt(program, options, Variables), arguments);

    /// <summary>Starts another system's build of the game through the program that runs it there, such as Wine.</summary>
    public void StartUnder(string runner, string program, params string[] arguments) =>
        Launch(options => new ChildProcess(runner, [program, .. options], Variables), arguments);

    private void Launch(Func<string[], ChildProcess> start, string[] arguments)
    {
        var earlierStarts = CountStarts();
        _process?.Dispose();
        _process = start([.. arguments, "--data-dir", DataFolder, "--size", $"{Pixels.X}x{Pixels.Y}"]);
        WaitUntil(() => CountStarts() > earlierStarts, "the window");
        _windowId = _display.Drive("search", "--sync", "--onlyvisible", "--name", $"^{GameWindow.Title}$").Single();

        // A window manager places the window and gives it the keyboard; on a bare display that is done here.
        if (_display.IsManaged) _display.Drive("windowactivate", "--sync", _windowId);
        else _display.Drive("windowmove", _windowId, 0, 0, "windowfocus", _windowId);

        int CountStarts() => Log.Count(line => line.Contains(WindowLoop.OpenedMessage));
    }

    public void Click(Vector2 point) => PointAt(point, "click", 1);

    /// <summary>Two clicks on one spot, as quick as a player's double click.</summary>
    public void DoubleClick(Vector2 point) => PointAt(point, "click", "--repeat", 2, "--delay", 80, 1);

    /// <summary>Turns the wheel over a point; positive notches are away from the player.</summary>
    public void Scroll(Vector2 point, int notches) => PointAt(point, "click", "--repeat", Math.Abs(notches), notches > 0 ? 4 : 5);

    public void Type(string text) => _display.Drive("type", "--", text);

    /// <summary>Presses a key by its X name, such as "BackSpace".</summary>
    public void Press(string key) => _display.Drive("key", key);

    public void Resize(int width, int height) => _display.Drive("windowsize", "--sync", _windowId, width, height);

    /// <summary>Asks the window manager to close the window, as its close button does.</summary>
    public void CloseByManager() => _display.AskManager("-i", "-c", _windowId);

    public void Minimise()
    {
        _placeBeforeMinimise = Geometry();
        _display.Drive("windowminimize", "--sync", _windowId);
    }

    /// <summary>Brings a minimised window back, as a click on it in a task bar does.</summary>
    public void Restore()
    {
        _display.AskManager("-i", "-a", _windowId);

        // Some managers draw the window growing back from the task bar, and a click meanwhile lands on the desktop: it is
        // back once it is shown, with the focus, where it was.
        WaitUntil(() => HasFocus && WindowInfo() is var info && info["Map State"] == "IsViewable"
                        && GeometryOf(info) == _placeBeforeMinimise, "the window to come back");
    }

    /// <summary>Opens another program's window beside the game's, which the window manager gives the focus to.</summary>
    public void OpenAnotherWindow()
    {
        _other ??= new ChildProcess("xmessage", ["-geometry", "+900+0", "Another program"], Variables);
        WaitUntil(() => _display.Drive("getactivewindow") is [var active] && active != _windowId, "another window to take the focus");
    }

    /// <summary>Where the window's inside lies on the screen.</summary>
    public SKPointI Place => Geometry().Location;

    public bool HasFocus => _display.Drive("getactivewindow") is [var active] && active == _windowId;

    /// <summary>The whole window, bars included.</summary>
    public SKBitmap Screenshot() => _display.Capture(Geometry());

    public SKColor ColourAt(Vector2 point)
    {
        var (x, y) = ToPixel(point);
        var at = Geometry().Location;
        using var pixel = _display.Capture(SKRectI.Create(at.X + x, at.Y + y, 1, 1));
        return pixel.GetPixel(0, 0);
    }

    public void WaitUntil(Func<bool> condition, string what) => Process.WaitUntil(condition, what);

    public void WaitForLog(string text) => WaitUntil(() => Log.Any(line => line.Contains(text)), $"\"{text}\" in the log");

    /// <summary>Asks for an orderly quit and returns the exit code.</summary>
    public int Quit(UnixSignal signal = UnixSignal.Terminate)
    {
        Process.Send(signal);
        return Process.WaitForExit();
    }

    public void Kill() => Process.Kill();

    public void Dispose()
    {
        _other?.Dispose();
        _process?.Dispose();
        _display.Dispose();
        _data.Dispose();
    }

    private void PointAt(Vector2 point, params object[] then)
    {
        var (x, y) = ToPixel(point);
        _display.Drive(["mousemove", "--window", _windowId, x, y, .. then]);
    }

    /// <summary>In pixels from the window's corner, worked out apart from the game's own letterbox, so that a fault there makes clicks miss.</summary>
    private (int X, int Y) ToPixel(Vector2 point)
    {
        var size = Geometry().Size;
        var scale = Math.Min(size.Width / CanvasSize.X, size.Height / CanvasSize.Y);
        return ((int)(size.Width / 2f + point.X * scale), (int)(size.Height / 2f - point.Y * scale));
    }

    /// <summary>Where the window's inside lies on the screen, without the frame that a window manager puts round it.</summary>
    private SKRectI Geometry() => GeometryOf(WindowInfo());

    private static SKRectI GeometryOf(Dictionary<string, string> info)
    {
        int Number(string name) => int.Parse(info[name], CultureInfo.InvariantCulture);
        return SKRectI.Create(Number("Absolute upper-left X"), Number("Absolute upper-left Y"), Number("Width"), Number("Height"));
    }

    /// <summary>
    /// What the X server says of the window, by name. xdotool counts a manager's frame twice in the window's place; the X
    /// server's own answer does not.
    /// </summary>
    private Dictionary<string, string> WindowInfo() =>
        _display.Run("xwininfo", ["-id", _windowId]).Select(line => line.Split(':', 2))
            .Where(pair => pair.Length == 2).ToDictionary(pair => pair[0].Trim(), pair => pair[1].Trim());
}
