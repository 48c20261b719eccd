namespace TallyBloom.Engine.Rendering.Materials;

/// <summary>Turns the hue by "_Hue" degrees and multiplies by "_Saturation" and "_Value".</summary>
internal sealed class HsvMaterial : ColorMatrixMaterial
{
    protected override (Vector4, Vector4, Vector4) Rows
    {
        get
        {
            // Hue is a turn about the grey axis of the colour cube; saturation is the distance from grey.
            var turn = Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(Vector3.One), float.DegreesToRadians(GetFloat("_Hue")));
            return (Row(turn.M11, turn.M21, turn.M31), Row(turn.M12, turn.M22, turn.M32), Row(turn.M13, turn.M23, turn.M33));
        }
    }

    private Vector4 Row(float r, float g, float b) =>
        new(Vector3.Lerp(Luminance, new Vector3(r, g, b), GetFloat("_Saturation", 1)) * GetFloat("_Value", 1), 0);
}
