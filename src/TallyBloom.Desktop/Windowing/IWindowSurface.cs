using SkiaSharp;

namespace TallyBloom.Desktop.Windowing;

/// <summary>The pixels of a window.</summary>
internal interface IWindowSurface : IDisposable
{
    string Name { get; }

    /// <summary>
    /// The canvas of the coming frame, which the frame clears before it draws; null while the window has no pixels to give.
    /// </summary>
    SKCanvas? BeginFrame(SKSizeI pixels);

    void Present();
}
