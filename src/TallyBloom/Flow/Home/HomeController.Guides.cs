using TallyBloom.Flow.Guides;

namespace TallyBloom.Flow.Home;

// The first-run guides that start from the home screen.
public sealed partial class HomeController
{
    /// <summary>The how-to-play button.</summary>
    [Bind] public Node tutorialNode { get; private set; } = null!;

    /// <summary>Above 0 while a guide runs.</summary>
    public int inGuide { get; private set; }

    public void checkGuideTutorial()
    {
        if (GuideUtil.IsGuideFinished(GuideStep.GuideMain)) return;
        GuideUtil.SetGuideFinished(GuideStep.GuideMain);
        LogManager.Instance.logUserStep(200, "guide_end");
    }

    [Handler]
    private void onClickTutorial()
    {
        TutorialController.createAndPopup();
        LogManager.Instance.logViewGuide("home");
    }
}
