/*
 * Runs an app on a fake clock, a fixed seed and in-memory preferences and draws it into a bitmap
 * that tests can read. A test adds nodes under Root, calls Paint or Draw to step and render
 * frames, and disposes the stage at the end. The stage is also the app's log sink: it keeps each
 * message, whatever its level, and disposal asserts that there were none.
 */
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;
using TallyBloom.Engine.Diagnostics;
using TallyBloom.Engine.Hosting;
using TallyBloom.Engine.Scene;
using TallyBloom.Engine.Storage;

namespace TallyBloom.Tests.Engine.Widgets;

/// <summary>An empty scene drawn at one pixel to a unit. Anything that is logged fails the test.</summary>
internal sealed class TextStage : ILogSink, IDisposable
{
    private static readonly SKImageInfo Picture = new(960, 720);

    private readonly List<string> _logged = [];
    private readonly SKBitmap _bitmap = new(Picture);
    private readonly SKCanvas _canvas;
    private readonly App _app;

    public TextStage()
    {
        _canvas = new SKCanvas(_bitmap);
        // Http and Device are null, so nothing placed on this stage may use them.
        _app = new App(new Host
        {
            Clock = new FakeTimeProvider(),
            Seed = 0,
            Prefs = new MemoryPreferenceStore(),
            Http = null!,
            Device = null!,
            Log = this,
            ScreenSize = new Vector2(Picture.Width, Picture.Height),
            PackageFolder = "",
            DataFolder = "",
        });
    }

    public Node Root => _app.Scene.Root;

    public void Paint(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            _app.Step(1 / 60f);
            _canvas.Clear(SKColors.Black);
            _app.Draw(_canvas, Picture.Rect);
        }
    }

    /// <summary>The pixels of the next frame.</summary>
    public SKColor[] Draw()
    {
        Paint();
        return _bitmap.Pixels;
    }

    public void Write(LogLevel level, string message) => _logged.Add(message);

    public void Dispose()
    {
        // The app goes before the canvas and bitmap it draws on. The assertion comes last, so that
        // messages logged during shutdown count and a failure leaves nothing undisposed.
        _app.Dispose();
        _canvas.Dispose();
        _bitmap.Dispose();
        Assert.Empty(_logged);
    }
}
