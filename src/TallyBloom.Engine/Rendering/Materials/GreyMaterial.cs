namespace TallyBloom.Engine.Rendering.Materials;

/// <summary>A pale grey, which still reads as stone and not as soot once a tint has darkened it.</summary>
internal sealed class GreyMaterial : ColorMatrixMaterial
{
    private const float Lift = 0.42f;

    private static readonly Vector4 Grey = new(Luminance, Lift);

    protected override (Vector4, Vector4, Vector4) Rows => (Grey, Grey, Grey);
}
