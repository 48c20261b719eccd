using SDL;
using SkiaSharp;
using TallyBloom.Desktop.Startup;
using TallyBloom.Engine.Diagnostics;
using TallyBloom.Engine.Hosting;
using TallyBloom.Engine.Scene;
using static SDL.SDL3;

namespace TallyBloom.Desktop.Windowing;

/// <summary>The native window and its surface. It stays hidden until its first frame, so it never flashes empty.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Tally Bloom";

    /// <summary>The share of the display that a window takes when no size is asked for, leaving room for its title bar.</summary>
    private const float DisplayShare = 0.9f;
    private const int MinSide = 120;
    private const string X11ExtendedInputHint = "SDL_VIDEO_X11_XINPUT2";

    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private readonly NativeHeap _heap = new();
    private readonly IWindowSurface _surface;
    private bool _isShown;

    /// <param name="pixels">The size wanted, or null for the design shape. Either is made to fit the display.</param>
    /// <exception cref="StartupException">There is no display.</exception>
    public GameWindow(Vector2? pixels, bool verticalSync = true)
    {
        StartVideo();
        var size = pixels is { } wanted ? FitDisplay(wanted / DesktopDensity(), 1) : FitDisplay(DesignSize, DisplayShare);

        GlSurface.RequestFormat();
        Handle = SDL_CreateWindow(Title, size.Width, size.Height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (Handle is not null && GlSurface.TryCreate(Handle, verticalSync) is { } gl)
        {
            _surface = gl;
        }
        else
        {
            SDL_DestroyWindow(Handle);
            CpuSurface.RequestWindowPixels();
            Handle = SDL_CreateWindow(Title, size.Width, size.Height, Flags);
            if (Handle is null) throw new StartupException($"cannot open a window: {SDL_GetError()}");
            _surface = new CpuSurface(Handle);
        }

        SDL_SetWindowMinimumSize(Handle, Math.Min(MinSide, size.Width), Math.Min(MinSide, size.Height));
    }

    public static Vector2 DesignSize => new(Screen.DesignWidth, Screen.DesignHeight);

    public string SurfaceName => _surface.Name;

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>Pixels to one of the units in which the system reports the pointer.</summary>
    public float Density => SDL_GetWindowPixelDensity(Handle);

    public bool IsMinimised => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public SDL_Window* Handle { get; }

    /// <summary>The canvas of the coming frame, in pixels; null while there is nothing to draw on.</summary>
    public SKCanvas? BeginFrame() => _surface.BeginFrame(PixelSize);

    public void Present()
    {
        if (!_isShown) _isShown = SDL_ShowWindow(Handle);
        _surface.Present();
        _heap.Tidy();
    }

    /// <summary>Draws the app's scene and presents it.</summary>
    public void Show(App app)
    {
        if (BeginFrame() is not { } canvas) return;

        var viewport = new Letterbox(app.Screen.CanvasSize, PixelSize).Viewport;
        canvas.Clear(SKColors.Black);
        Log.Guard((app, canvas, viewport), static frame => frame.app.Draw(frame.canvas, frame.viewport));

        // A drawing that failed half-way leaves its clips behind.
        canvas.RestoreToCount(1);
        Present();
    }

    public void SetIcon(byte[] png)
    {
        using var picture = SKImage.FromEncodedData(png);
        if (picture is null) return;

        using var bitmap = new SKBitmap(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (!picture.ReadPixels(bitmap.Info, bitmap.GetPixels())) return;

        var icon = SDL_CreateSurfaceFrom(
            bitmap.Width, bitmap.Height, SDL_PIXELFORMAT_RGBA32, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }

    public void Dispose()
    {
        _surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        SDL_SetHint(SDL_HINT_APP_ID, "tally-bloom"u8);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0"u8);

        // Under a window manager that grabs the pointer to focus on click, the extended input events of one press reach
        // the window twice, once from the device and once replayed from the grab. The game needs one plain pointer.
        SDL_SetHint(X11ExtendedInputHint, "0"u8);

        // Left to itself SDL may settle for a driver that shows nothing, and the game would run unseen. A Wayland desktop
        // names its compositor and is played natively, falling back to its X server; elsewhere Wayland is not even tried,
        // since its library would complain on standard error of a compositor that is not there.
        if (OperatingSystem.IsLinux()) SDL_SetHint(SDL_HINT_VIDEO_DRIVER, HasWaylandDesktop ? "wayland,x11"u8 : "x11"u8);

        if (SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)) return;
        throw new StartupException($"no display to open a window on ({SDL_GetError()})");
    }

    private static bool HasWaylandDesktop =>
        Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 }
        && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { Length: > 0 };

    private static float DesktopDensity()
    {
        var mode = SDL_GetDesktopDisplayMode(SDL_GetPrimaryDisplay());
        return mode is not null && mode->pixel_density > 0 ? mode->pixel_density : 1;
    }

    private static SKSizeI FitDisplay(Vector2 size, float share)
    {
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable))
        {
            size *= Math.Min(1, share * Math.Min(usable.w / size.X, usable.h / size.Y));
        }

        return new SKSizeI((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
    }
}
