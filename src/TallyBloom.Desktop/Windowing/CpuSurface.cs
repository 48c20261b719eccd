using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace TallyBloom.Desktop.Windowing;

/// <summary>Draws in memory and copies each frame to the window, for machines without OpenGL.</summary>
internal sealed unsafe class CpuSurface(SDL_Window* window) : IWindowSurface
{
    private SKBitmap? _bitmap;
    private SKCanvas? _canvas;

    public string Name => "CPU";

    /// <summary>Asks SDL for the window's own pixels on X11, before the window is made.</summary>
    /// <remarks>
    /// Left to itself, SDL first tries to back the pixels with each of its card renderers, and without OpenGL every one of
    /// them fails after making the window anew. A window made anew is placed by where its inside was, so under a window
    /// manager it would climb by the title bar each time, and open with the bar and the top of the game off the screen. The
    /// renderers give way to the X server's shared pixels in the end, which is all that this asks for at once.
    /// </remarks>
    public static void RequestWindowPixels()
    {
        if (SDL_GetCurrentVideoDriver() == "x11") SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
    }

    public SKCanvas? BeginFrame(SKSizeI pixels)
    {
        if (_bitmap?.Info.Size == pixels) return _canvas;

        Dispose();
        _bitmap = new SKBitmap(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        return _canvas = new SKCanvas(_bitmap);
    }

    public void Present()
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null || _bitmap is null) return;

        // The window may have been resized while the frame was drawn.
        SDL_ConvertPixels(Math.Min(_bitmap.Width, target->w), Math.Min(_bitmap.Height, target->h),
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, _bitmap.GetPixels(), _bitmap.RowBytes,
            target->format, target->pixels, target->pitch);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        _canvas?.Dispose();
        _bitmap?.Dispose();
    }
}
