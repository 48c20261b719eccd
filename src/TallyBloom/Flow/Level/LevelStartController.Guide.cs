using TallyBloom.Flow.Guides;

namespace TallyBloom.Flow.Level;

// The first level with targets explains them before it takes the tap.
public sealed partial class LevelStartController
{
    private const float GuideDelay = 0.1f;
    private const float TapDelay = 0.5f;

    private void checkGuide()
    {
        if (IsClosing) return;
        GuideUtil.SetGuideFinished(GuideStep.GuideTarget);
        this.After(TapDelay, AllowTap);
    }
}
