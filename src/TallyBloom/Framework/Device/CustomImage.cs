using TallyBloom.Engine.Rendering.Materials;

namespace TallyBloom.Framework.Device;

/// <summary>An image whose hue can be turned.</summary>
public sealed class CustomImage : Image
{
    public void setHue(float hue) => (Material ??= Material.Create("Custom/UI-HSV"))?.SetFloat("_Hue", hue);
}
