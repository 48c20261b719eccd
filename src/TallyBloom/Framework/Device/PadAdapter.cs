namespace TallyBloom.Framework.Device;

/// <summary>Shrinks its node on a tablet, whose canvas is much lower than a phone's.</summary>
public sealed class PadAdapter : Component
{
    private const float Overhang = 145;

    [Bind] public float PadScale { get; set; } = Constants.PadScale;

    /// <summary>On a tablet, makes a wide picture under a shrunken node span the screen again.</summary>
    public static void Widen(Node picture)
    {
        if (DeviceHelper.Instance.IsPad()) picture.Margin = picture.Margin with { Left = -Overhang, Right = -Overhang };
    }

    protected override void OnStart()
    {
        if (DeviceHelper.Instance.IsPad()) Node.SetScale(PadScale);
    }
}
