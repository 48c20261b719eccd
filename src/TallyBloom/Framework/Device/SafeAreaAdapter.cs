namespace TallyBloom.Framework.Device;

/// <summary>Moves its node clear of a cut-out or a system bar.</summary>
public sealed class SafeAreaAdapter : Component
{
    /// <summary>1 for the top edge, anything else for the bottom edge.</summary>
    [Bind] private int direction = DeviceHelper.Top;

    protected override void OnCreate() => Node.Position += DeviceHelper.Instance.getSafeAreaOffset(direction);
}
