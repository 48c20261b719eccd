namespace TallyBloom.Framework.Device;

/// <summary>Shrinks its node on a tablet, whose canvas is much lower than a phone's.</summary>
public sealed class PadAdapter : Component
{
    [Bind] public float PadScale { get; set; } = Constants.PadScale;

    protected override void OnStart()
    {
        if (DeviceHelper.Instance.IsPad()) Node.SetScale(PadScale);
    }
}
