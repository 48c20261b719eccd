using System.Collections.Concurrent;
using System.Globalization;
using SkiaSharp;
using TallyBloom.Engine.Animation;
using TallyBloom.Engine.Audio;
using TallyBloom.Engine.Net;
using TallyBloom.Engine.Rendering;
using TallyBloom.Engine.Scene.Input;

namespace TallyBloom.Engine.Hosting;

/// <summary>One run of the game, stepped frame by frame by whoever hosts it.</summary>
public sealed class App : IDisposable
{
    /// <summary>After a stall the game moves on by this much, rather than jumping.</summary>
    public const float MaxStep = 1 / 3f;

    [ThreadStatic] private static App? _current;

    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly SceneRenderer _renderer = new();
    private Afterimage? _afterimage;
    private Node? _drawnAhead;
    private SKSize _drawnSize;

    /// <summary>The graphics card's context that the last frame was drawn with; null when it was drawn in memory.</summary>
    private GRRecordingContext? _card;
    private bool _hasQuit;

    /// <summary>Starts a run on the calling thread, which becomes its main thread.</summary>
    public App(Host host)
    {
        _current = this;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Host = host;
        Random = new Random(host.Seed);
        CosmeticRandom = new Random(~host.Seed);
        Screen = new Screen(host.ScreenSize);
        Scene = new SceneTree(Screen);
        Pointer = new Pointer(Scene.Root);
    }

    public static App Current => _current ?? throw new InvalidOperationException("No app is running on this thread.");

    public Host Host { get; }

    public Screen Screen { get; }

    public SceneTree Scene { get; }

    public Pointer Pointer { get; }

    public Mixer Audio { get; } = new();

    /// <summary>The generator behind everything that affects play.</summary>
    public Random Random { get; }

    /// <summary>For looks only, so that a change of art never changes the boards that a seed deals.</summary>
    public Random CosmeticRandom { get; }

    public long Frame { get; private set; }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float FrameTime { get; private set; }

    /// <summary>Scaled seconds since the start.</summary>
    public double Time { get; private set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>The pace that the game asks its host to keep.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public bool IsPaused { get; private set; }

    /// <summary>Pixels to a canvas unit in the last picture; 0 before the first.</summary>
    internal float DrawnDensity => _renderer.ScreenDensity;

    /// <summary>How many pixels the copies of large pictures that stand still hold, which are drawn in their place.</summary>
    internal long StillPixels => _renderer.StillPixels;

    internal RunState State { get; } = new();

    internal LogLevel LogFilter { get; set; }

    internal JobList Timers { get; } = new();

    internal JobList Routines { get; } = new();

    internal JobList Tweens { get; } = new();

    /// <summary>Runs the action on the main thread at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Runs one frame.</summary>
    public void Step(float seconds)
    {
        Frame++;
        FrameTime = MathF.Min(seconds, MaxStep) * TimeScale;
        Time += FrameTime;

        for (var waiting = _posted.Count; waiting > 0 && _posted.TryDequeue(out var action); waiting--) Log.Guard(action);
        Scene.Update(FrameTime);
        Timers.Advance(Frame, FrameTime);
        Routines.Advance(Frame, FrameTime);
        Tweens.Advance(Frame, FrameTime);
        Scene.EndFrame(FrameTime);
        Audio.Advance(seconds);
        Host.Prefs.Save();
    }

    /// <summary>Paints the scene into a rectangle of pixels that has the screen's shape.</summary>
    public void Draw(SKCanvas canvas, SKRect viewport)
    {
        _card = canvas.Context;
        Paint(canvas, viewport);
    }

    /// <summary>Paints the scene as a frame on the screen would be painted, into pixels that nobody sees.</summary>
    public void DrawUnseen()
    {
        var (width, height) = ((int)Host.ScreenSize.X, (int)Host.ScreenSize.Y);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        if (surface is not null) Draw(surface.Canvas, SKRect.Create(width, height));
    }

    /// <summary>
    /// Has the next frame paint a shown subtree that something covers once more, where nobody sees it, so that the frame that
    /// uncovers it finds its pictures decoded and uploaded and the drawing code for them compiled.
    /// </summary>
    public void DrawAhead(Node node) => _drawnAhead = node;

    /// <summary>Softens a cut that is about to be made: the screen as it is now fades away over the frames that follow.</summary>
    public void Dissolve(float seconds)
    {
        // A cut made in several steps keeps the picture from before the first. A run that nobody watches needs none.
        if (_drawnSize.IsEmpty || _afterimage?.OpacityAt(Time) >= 1) return;
        ReplaceAfterimage(new Afterimage(Paint, Scene.Root, _drawnSize, Time, seconds));
    }

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused) return;
        IsPaused = paused;
        Pointer.Cancel();
        Scene.Broadcast(component => component.OnApplicationPause(paused));
        Host.Prefs.Save();
    }

    /// <summary>
    /// The orderly end: components get a last word, and what they write is saved. Disposing without it is a crash.
    /// </summary>
    public void Quit()
    {
        if (_hasQuit) return;
        _hasQuit = true;
        Scene.Broadcast(component => component.OnApplicationQuit());
        Host.Prefs.Save();
    }

    public void Dispose()
    {
        ReplaceAfterimage(null);
        _renderer.Dispose();
        if (_current != this) return;

        WebRequest.AbortAll();
        HostTimer.StopAll();
        _current = null;
    }

    /// <summary>As for the last frame: a recording of the screen is played back where the frames are drawn.</summary>
    private void Paint(SKCanvas canvas, SKRect viewport)
    {
        if (_drawnAhead is { } ahead) DrawOffScreen(ahead, _card, viewport.Size);
        _drawnSize = viewport.Size;

        // In the frame of a cut the still hides all of the screen, and what comes in is drawn from the next frame on. That
        // frame is the one that pays for the pictures of a screen shown for the first time, not the frame of the tap too.
        if (_afterimage?.OpacityAt(Time) is not >= 1) _renderer.Draw(Scene.Root, canvas, viewport, _card, _afterimage, Time);
        if (_afterimage?.OpacityAt(Time) <= 0) ReplaceAfterimage(null);
        _afterimage?.Draw(canvas, viewport, Time, _card);
    }

    private void DrawOffScreen(Node node, GRRecordingContext? context, SKSize size)
    {
        _drawnAhead = null;
        var format = new SKImageInfo((int)size.Width, (int)size.Height);
        using var surface = context is null ? SKSurface.Create(format) : SKSurface.Create(context, budgeted: false, format);
        if (surface is null || !node.IsAlive()) return;

        _renderer.DrawAhead(node, surface.Canvas, SKRect.Create(size));
        (context as GRContext)?.Flush();
    }

    private void ReplaceAfterimage(Afterimage? next)
    {
        _afterimage?.Dispose();
        _afterimage = next;
    }
}
