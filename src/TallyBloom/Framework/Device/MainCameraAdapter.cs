namespace TallyBloom.Framework.Device;

/// <summary>The size of the main view, which the engine fits to the canvas or to the design height, if larger.</summary>
public sealed class MainCameraAdapter : Component
{
    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; private set; }

    protected override void OnCreate() => OrthographicSize = App.Current.Scene.Root.WorldRect.Height / 2;
}
