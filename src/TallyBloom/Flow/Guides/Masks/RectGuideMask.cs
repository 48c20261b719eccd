/*
 * Adds half the hole's width and height to the centre that the base sets: a 200 by 80 hole gives
 * 100 and 40.
 */
namespace TallyBloom.Flow.Guides.Masks;

/// <summary>A mask whose hole is its target's rectangle.</summary>
public class RectGuideMask : GuideMaskBase
{
    private float _targetOffsetX => Hole.Width / 2;

    private float _targetOffsetY => Hole.Height / 2;

    public override void RefreshMask(bool transparent)
    {
        base.RefreshMask(transparent);
        material.SetFloat("_SliderX", _targetOffsetX);
        material.SetFloat("_SliderY", _targetOffsetY);
    }
}
