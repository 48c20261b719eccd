namespace TallyBloom.Flow.Guides.Masks;

/// <summary>A mask whose hole is a circle just outside its target's corners.</summary>
public sealed class CircleGuideMask : GuideMaskBase
{
    private const float RADIUS_COMPENSATE = 5;

    private float _radius => Hole.Size.Length() / 2;

    public override void RefreshMask(bool transparent)
    {
        base.RefreshMask(transparent);
        material.SetFloat("_Slider", _radius + RADIUS_COMPENSATE);
    }

    public override void Show()
    {
        base.Show();
        material.SetFloat("_Slider", 0);
    }
}
