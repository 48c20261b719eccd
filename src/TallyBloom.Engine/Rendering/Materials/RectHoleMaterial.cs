namespace TallyBloom.Engine.Rendering.Materials;

/// <summary>A hole with round corners, "_SliderX" and "_SliderY" from its centre to its sides.</summary>
internal sealed class RectHoleMaterial : HoleMaterial
{
    private const float Corner = 44;
    private const float SoftEdge = Corner * (1 - ClearShare);

    protected override Vector2 Reach =>
        new Vector2(GetFloat("_SliderX"), GetFloat("_SliderY")) is { X: > 0, Y: > 0 } half
            ? half + new Vector2(SoftEdge)
            : default;

    protected override void DrawHole(Painter painter, in Rect hole, Color color) =>
        painter.DrawSliced(Stamp, new Vector2(2 * Corner + 1), new Insets(Corner, Corner, Corner, Corner), hole, color);
}
