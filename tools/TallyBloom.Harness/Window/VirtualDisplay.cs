using System.Buffers.Binary;
using SkiaSharp;
using TallyBloom.Harness.Processes;

namespace TallyBloom.Harness.Window;

/// <summary>An X server of its own, with a pointer and a keyboard to drive and a screen to read.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ChildProcess _server;

    public VirtualDisplay()
    {
        _server = new ChildProcess("Xvfb",
            ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-fbdir", _folder.Path, "-nocursor", "-noreset"]);
        _server.WaitUntil(() => _server.Output.Count > 0, "the X server");
        Variables = new() { ["DISPLAY"] = ":" + _server.Output.First(), ["WAYLAND_DISPLAY"] = null };
    }

    public static bool IsAvailable => OperatingSystem.IsLinux() && IsOnPath("Xvfb") && IsOnPath("xdotool");

    /// <summary>The environment that sends a program to this display.</summary>
    public Dictionary<string, string?> Variables { get; }

    /// <summary>Runs xdotool and returns what it printed.</summary>
    public string[] Drive(params object[] arguments)
    {
        using var tool = new ChildProcess("xdotool", arguments.Select(argument => $"{argument}"), Variables);
        tool.WaitForExit();
        return [.. tool.Output];
    }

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
        // Asked to stop, the server removes its socket; killed, it would leave it behind.
        _server.Send(UnixSignal.Terminate);
        _server.WaitForExit();
        _server.Dispose();
        _folder.Dispose();
    }

    private static bool IsOnPath(string program) => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, program)));
}
