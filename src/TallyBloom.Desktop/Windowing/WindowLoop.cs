using SDL;
using TallyBloom.Desktop.Input;
using TallyBloom.Desktop.Sound;
using TallyBloom.Desktop.Startup;
using TallyBloom.Engine.Diagnostics;
using TallyBloom.Engine.Hosting;
using static SDL.SDL3;

namespace TallyBloom.Desktop.Windowing;

/// <summary>Plays an app in a window (events, a step, a picture, a sleep) until the player or the system ends it.</summary>
internal sealed unsafe class WindowLoop(GameWindow window, App app) : IDisposable
{
    /// <summary>Logged once the first frame is on the screen and input is being taken.</summary>
    public const string OpenedMessage = "The window is open";

    /// <summary>How long a minimised game sleeps before it looks for a signal.</summary>
    private const int PausedWaitMilliseconds = 250;

    private readonly QuitSignals _signals = new();
    private readonly FramePacer _pacer = new(app);
    private readonly AudioDevice _audio = new(app.Audio, app.Host.Log);
    private readonly MouseInput _mouse = new(window, app.Pointer);
    private readonly KeyboardInput _keyboard = new(window);
    private bool _isClosed;
    private bool _isPaused;

    private Letterbox Letterbox => new(app.Screen.CanvasSize, window.PixelSize);

    public void Run()
    {
        // Opening the sound device can take a while, so the first picture comes before it.
        Frame(0);
        _audio.Open();

        // Written past the log's filter, which the game raises: a fault report is little use without this line.
        var (pixels, sound) = (window.PixelSize, app.Audio.HasOutput ? "with sound" : "no sound device");
        app.Host.Log.Write(LogLevel.Info,
            $"{OpenedMessage}: {pixels.Width}x{pixels.Height}, {window.SurfaceName} surface, {sound}.");

        _pacer.Restart();
        while (!_isClosed && !_signals.Received)
        {
            if (_isPaused) WaitWhileMinimised();
            else Frame(_pacer.WaitForFrame());
            SetPaused(window.IsMinimised);
        }

        app.Quit();
    }

    /// <summary>One whole frame, without the sleep.</summary>
    public void Frame(float seconds)
    {
        TakeEvents();
        _audio.Tend();
        app.Step(seconds);

        _mouse.ShowCursor();
        _keyboard.FollowFocus(Letterbox);
        window.Show(app);
    }

    public void Dispose()
    {
        _audio.Dispose();
        _mouse.Dispose();
        _signals.Dispose();
    }

    private void TakeEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (next.Type is SDL_EventType.SDL_EVENT_QUIT) _isClosed = true;
            _audio.Handle(next);
            if (_isPaused) continue;
            _mouse.Handle(next, Letterbox);
            _keyboard.Handle(next);
        }
    }

    private void WaitWhileMinimised()
    {
        app.Host.Prefs.Save();
        SDL_WaitEventTimeout(null, PausedWaitMilliseconds);
        TakeEvents();
        _audio.Tend();
    }

    private void SetPaused(bool paused)
    {
        if (paused == _isPaused) return;
        _isPaused = paused;
        app.SetPaused(paused);
        _audio.SetPaused(paused);
        _pacer.Restart();
    }
}
