/*
 * Sizes the inherited round stamp and stretches it over the hole.
 */
namespace TallyBloom.Engine.Rendering.Materials;

/// <summary>A hole of radius "_Slider".</summary>
internal sealed class CircleHoleMaterial : HoleMaterial
{
    /// <summary>
    /// A slider of 90 reaches 100, fully clear to 80.
    /// </summary>
    protected override Vector2 Reach => new(GetFloat("_Slider") / ((1 + ClearShare) / 2));

    protected override void DrawHole(Painter painter, in Rect hole, Color color) => painter.DrawImage(Stamp, hole, color);
}
