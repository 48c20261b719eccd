namespace TallyBloom.Engine.Rendering.Materials;

/// <summary>The sprite's silhouette in the image's colour.</summary>
internal sealed class SingleColorMaterial : ColorMatrixMaterial
{
    protected override (Vector4, Vector4, Vector4) Rows => (Vector4.UnitW, Vector4.UnitW, Vector4.UnitW);
}
