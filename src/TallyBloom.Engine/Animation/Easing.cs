/*
 * Computes progress along a curve; the Out forms, apart from OutSine, mirror their In forms, so
 * OutQuad at 0.25 is 1 - 0.75 * 0.75 = 0.4375.
 */
namespace TallyBloom.Engine.Animation;

public static class Easing
{
    /// <summary>
    /// Makes InBack dip below 0 until t passes Overshoot / (Overshoot + 1), about 0.63; OutBack,
    /// its mirror, exceeds 1 after about 0.37.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>Maps time from 0 to 1 onto progress from 0 to 1.</summary>
    public static float Apply(this Ease ease, float t) => t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - Ease.InQuad.Apply(1 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - Ease.InCubic.Apply(1 - t),
        Ease.InQuart => t * t * t * t,
        Ease.OutQuart => 1 - Ease.InQuart.Apply(1 - t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.Apply(1 - t),
        _ => t,
    };
}
