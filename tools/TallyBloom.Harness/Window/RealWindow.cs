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

    private readonly VirtualDisplay _display = new();
    private readonly TempFolder _data = new();
    private ChildProcess? _process;
    private string _windowId = "";

    public string DataFolder => _data.Path;

    /// <summary>The environment of the next start.</summary>
    public Dictionary<string, string?> Variables => _display.Variables;

    public ChildProcess Process => _process ?? throw new InvalidOperationException("The game has not been started.");

    /// <summary>The lines of game.log, over all starts.</summary>
    public string[] Log =>
        Path.Combine(DataFolder, FileLogSink.FileName) is var path && File.Exists(path) ? File.ReadAllLines(path) : [];

    public IEnumerable<string> LoggedErrors => Log.Where(line => line.Contains($"[{LogLevel.Error}]"));

    /// <summary>Starts the game and returns when its window takes input.</summary>
    public void Start(params string[] options) => Start(BuiltProgram.Game, options);

    public void Start(BuiltProgram program, params string[] arguments)
    {
        var earlierStarts = CountStarts();
        _process?.Dispose();
        _process = ChildProcess.StartBuilt(
            program, [.. arguments, "--data-dir", DataFolder, "--size", $"{Pixels.X}x{Pixels.Y}"], Variables);
        WaitUntil(() => CountStarts() > earlierStarts, "the window");
        _windowId = _display.Drive("search", "--sync", "--onlyvisible", "--name", $"^{GameWindow.Title}$").Single();

        // No window manager is there to place the window or to give it the keyboard.
        _display.Drive("windowmove", _windowId, 0, 0, "windowfocus", _windowId);

        int CountStarts() => Log.Count(line => line.Contains(WindowLoop.OpenedMessage));
    }

    public void Click(Vector2 point) => PointAt(point, "click", 1);

    /// <summary>Turns the wheel over a point; positive notches are away from the player.</summary>
    public void Scroll(Vector2 point, int notches) => PointAt(point, "click", "--repeat", Math.Abs(notches), notches > 0 ? 4 : 5);

    public void Type(string text) => _display.Drive("type", "--", text);

    /// <summary>Presses a key by its X name, such as "BackSpace".</summary>
    public void Press(string key) => _display.Drive("key", key);

    public void Resize(int width, int height) => _display.Drive("windowsize", "--sync", _windowId, width, height);

    /// <summary>The whole window, bars included.</summary>
    public SKBitmap Screenshot() => _display.Capture(SKRectI.Create(Size()));

    public SKColor ColourAt(Vector2 point)
    {
        var (x, y) = ToPixel(point);
        using var pixel = _display.Capture(SKRectI.Create(x, y, 1, 1));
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
        _process?.Dispose();
        _display.Dispose();
        _data.Dispose();
    }

    private void PointAt(Vector2 point, params object[] then)
    {
        var (x, y) = ToPixel(point);
        _display.Drive(["mousemove", x, y, .. then]);
    }

    // Worked out apart from the game's own letterbox, so that a fault there makes clicks miss.
    private (int X, int Y) ToPixel(Vector2 point)
    {
        var size = Size();
        var scale = Math.Min(size.Width / CanvasSize.X, size.Height / CanvasSize.Y);
        return ((int)(size.Width / 2f + point.X * scale), (int)(size.Height / 2f - point.Y * scale));
    }

    private SKSizeI Size()
    {
        var geometry = _display.Drive("getwindowgeometry", "--shell", _windowId).Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return new SKSizeI(geometry["WIDTH"], geometry["HEIGHT"]);
    }
}
