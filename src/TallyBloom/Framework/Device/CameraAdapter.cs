namespace TallyBloom.Framework.Device;

/// <summary>Works out the view that shows the full design width, with bars on screens taller than the tallest phone.</summary>
public sealed class CameraAdapter : Component
{
    public const float DevHeight = 17.04f;
    public const float DevWidth = 9.6f;
    public const float MaxHWAspectRatioHeight = 2436;
    public const float MaxHWAspectRatioWidth = 1125;

    private float _scaleRatio = 1;

    /// <summary>The part of the screen between the bars, in fractions of it.</summary>
    public Rect Viewport { get; private set; } = new(Vector2.Zero, Vector2.One);

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; private set; } = DevHeight / 2;

    /// <summary>How large the world looks, compared with a screen of the design shape.</summary>
    public float GetScaleRatio() => _scaleRatio;

    protected override void OnCreate()
    {
        var pixels = App.Current.Screen.PixelSize;
        var screenAspect = pixels.X / pixels.Y;
        var aspect = MathF.Max(screenAspect, MaxHWAspectRatioWidth / MaxHWAspectRatioHeight);
        Viewport = Rect.Around(new Vector2(0.5f), new Vector2(1, screenAspect / aspect));
        OrthographicSize = MathF.Max(DevHeight, DevWidth / aspect) / 2;
        _scaleRatio = DevHeight / 2 / OrthographicSize;
    }
}
