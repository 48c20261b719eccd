namespace TallyBloom.Framework.Utilities;

public static partial class Util
{
    /// <summary>Springs open from a point.</summary>
    public static void popupAnim(Node target)
    {
        target.SetScale(0.01f);
        target.Animate().ScaleTo(1.1f, 0.35f).ScaleTo(0.95f, 0.1f).ScaleTo(1, 0.1f);
    }

    /// <summary>Swells a little, then shrinks away.</summary>
    public static void closeAnim(Node target, Action? callback = null) =>
        target.Animate().ScaleTo(1.05f, 0.03f).ScaleTo(0, 0.22f).Then(() => callback?.Invoke());
}
