/*
 * Names the curves for Easing.Apply, where Linear takes the default case.
 */
namespace TallyBloom.Engine.Animation;

public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InQuart,
    OutQuart,
    InBack,
    OutBack,
}
