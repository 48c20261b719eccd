namespace TallyBloom.Engine.Rendering.Materials;

internal sealed class GreyMaterial : ColorMatrixMaterial
{
    private static readonly Vector4 Grey = new(Luminance, 0);

    protected override (Vector4, Vector4, Vector4) Rows => (Grey, Grey, Grey);
}
