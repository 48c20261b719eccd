/*
 * Decides when the start popup begins to accept its tap. ShowOver schedules checkGuide, and both
 * of its branches end in AllowTap: after a short wait if the guide was seen before, or else once
 * the dialog calls FinishGuide, which also records it.
 */
using TallyBloom.Flow.Guides;

namespace TallyBloom.Flow.Level;

// The first level with targets explains them before it takes the tap.
public sealed partial class LevelStartController
{
    private const float GuideDelay = 0.1f;
    private const float TapDelay = 0.5f;
    private const int GuideDialogOpacity = 100;

    private static readonly Vector2 GuideDialogPlace = new(0, -60);

    private void checkGuide()
    {
        // The popup may have started closing during the delay, as it does when there are no
        // targets.
        if (!_isOpen) return;
        if (GuideUtil.IsGuideFinished(GuideStep.GuideTarget))
        {
            this.After(TapDelay, AllowTap);
            return;
        }

        UIGuider.Instance.getOrCreateDialogGuide().Show(
            LocaleManager.L(EnumTextKey.guide_target), GuideDialogPlace, "number_grass", showMask: false, GuideDialogOpacity,
            FinishGuide, showArrow: false);
    }

    private void FinishGuide()
    {
        AllowTap();
        GuideUtil.SetGuideFinished(GuideStep.GuideTarget);
    }
}
