namespace TallyBloom.Engine.Scene;

/// <summary>The screen's shape in pixels, canvas units and world units. Both spaces have their origin at its centre.</summary>
public sealed class Screen
{
    public const float DesignWidth = 960;
    public const float DesignHeight = 1704;
    public const float DesignUnitsPerWorldUnit = 100;

    internal Screen(Vector2 pixelSize)
    {
        PixelSize = pixelSize;
        CanvasSize = new Vector2(DesignWidth, DesignWidth * pixelSize.Y / pixelSize.X);
        WorldPerCanvas = MathF.Max(CanvasSize.Y, DesignHeight) / DesignUnitsPerWorldUnit / CanvasSize.Y;
    }

    public Vector2 PixelSize { get; }

    public Vector2 CanvasSize { get; }

    /// <summary>World units in one canvas unit: 1/100 on a phone, about 1/75 on a tablet.</summary>
    public float WorldPerCanvas { get; }

    public Vector2 WorldToCanvas(Vector2 world) => world / WorldPerCanvas;

    public Vector2 CanvasToWorld(Vector2 canvas) => canvas * WorldPerCanvas;

    /// <summary>From pixels counted from the bottom-left corner.</summary>
    public Vector2 PixelToCanvas(Vector2 pixel) => (pixel / PixelSize - new Vector2(0.5f)) * CanvasSize;

    public Vector2 CanvasToPixel(Vector2 canvas) => (canvas / CanvasSize + new Vector2(0.5f)) * PixelSize;
}
