using SDL;
using SkiaSharp;
using TallyBloom.Engine.Rendering;
using static SDL.SDL3;

namespace TallyBloom.Desktop.Windowing;

/// <summary>Draws through OpenGL, straight into the window's back buffer.</summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;

    /// <summary>Skia's own cache holds the labels and its buffers. Left alone, it keeps 256 MB of those that are gone.</summary>
    private const long CachedScreenfuls = 2;
    private const long LeastCacheBytes = 4 * 1024 * 1024;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRContext _context;
    private ProgramWarmUp? _warmUp;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;
    private SKCanvas? _canvas;
    private SKSizeI _size;

    private GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext context)
    {
        _window = window;
        _gl = gl;
        _context = context;
        _warmUp = new ProgramWarmUp(context);
    }

    public string Name => "OpenGL";

    /// <summary>Must be called before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    /// <summary>Null when the driver is missing or too old to draw with.</summary>
    public static GlSurface? TryCreate(SDL_Window* window, bool verticalSync)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null) return null;

        using var functions = GRGlInterface.CreateOpenGl(FindFunction);
        if (functions is null || GRContext.CreateGl(functions) is not { } context)
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }

        SDL_GL_SetSwapInterval(verticalSync ? 1 : 0);
        return new GlSurface(window, gl, context);
    }

    public SKCanvas? BeginFrame(SKSizeI pixels)
    {
        if (pixels != _size) CreateSurface(pixels);
        if (_warmUp is not null && _canvas is not null) WarmUp(_canvas);
        return _canvas;
    }

    public void Present()
    {
        _context.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        _warmUp?.Dispose();
        ReleaseSurface();
        _context.AbandonContext(releaseResources: true);
        _context.Dispose();
        SDL_GL_DestroyContext(_gl);
    }

    // GLX answers any name with a stub, and Skia would call the ones that it takes for EGL's.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private void CreateSurface(SKSizeI pixels)
    {
        ReleaseSurface();
        _size = pixels;
        _context.SetResourceCacheLimit(Math.Max(LeastCacheBytes, CachedScreenfuls * pixels.Width * pixels.Height * sizeof(uint)));
        var backBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        _target = new GRBackendRenderTarget(pixels.Width, pixels.Height, 0, StencilBits, backBuffer);
        _surface = SKSurface.Create(_context, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        _canvas = _surface?.Canvas;
    }

    /// <summary>The frame clears what it draws; the driver keeps what it builds for it.</summary>
    private void WarmUp(SKCanvas canvas)
    {
        _warmUp!.Step(canvas);
        if (!_warmUp.IsDone) return;

        _warmUp.Dispose();
        _warmUp = null;
    }

    private void ReleaseSurface()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
