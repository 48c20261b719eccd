/*
 * Leads a new player to the how-to-play button first and, once the unlock level is reached, to the
 * daily challenge tab. checkGuideTutorial picks the guide; the saved GuideStep flags keep a
 * finished one from starting again. The daily guide runs through delayed steps: GuideToDailyTab
 * waits for a free screen, a tap opens the tab, and guideDailyInfo then points at its info button.
 * inGuide is raised for the first part of that chain, and the home screen holds back its own
 * popups meanwhile.
 */
using TallyBloom.Flow.Guides;
using TallyBloom.Flow.Tutorial;
using TallyBloom.LiveOps.Daily;
using static TallyBloom.Flow.Guides.Masks.GuideMaskController;

namespace TallyBloom.Flow.Home;

// The guides that start from the home screen: the how-to-play button, and later the daily challenge.
public sealed partial class HomeController
{
    private const int GuideEndUserStep = 200;
    private const int GuideDialogOpacity = 180;
    private const float GuideDialogDrop = 370;
    private const float DailyGuideDelay = 0.1f;
    private const float DailyInfoGuideDelay = 0.5f;

    /// <summary>In world units.</summary>
    private const float TabletHoleSize = 0.8f;

    private static readonly Vector2 TabletDialogShift = new(80, 50);
    private static readonly Vector2 DailyTabHandOffset = new(0, 70);

    /// <summary>The how-to-play button.</summary>
    [Bind] public Node tutorialNode { get; private set; } = null!;

    /// <summary>Above 0 while the daily challenge's guide runs.</summary>
    public int inGuide { get; private set; }

    private static UIGuider Guider => UIGuider.Instance;

    public void checkGuideTutorial()
    {
        if (!GuideUtil.IsGuideFinished(GuideStep.GuideMain))
        {
            GuideToTutorial();
        }
        else if (inGuide <= 0 && Profile.getCurLevel() >= DailyChallengeManager.Instance.unlockLevel
                              && !GuideUtil.IsGuideFinished(GuideStep.GuideDailyChallenge))
        {
            // Raised before the delay, so that another check in the meantime cannot start a second
            // chain.
            inGuide = 1;
            this.After(DailyGuideDelay, GuideToDailyTab);
        }
    }

    private static void PointAt(Node target, Vector2 handOffset, Action onTapped)
    {
        // The combined delegate runs in order: the old guide is hidden before onTapped, which may
        // lead to a new one.
        Guider.GetOrCreateMaskGuide().Show(target, MaskType.CircleHole, Guider.Hide + onTapped, touchToHide: true);
        Guider.GetOrCreateArrowGuide().Show(target, isHand: true, handOffset);
    }

    private void GuideToTutorial()
    {
        Guider.Hide();
        var (button, isPad, mask) = (tutorialNode.WorldPosition, DeviceHelper.Instance.IsPad(), Guider.GetOrCreateMaskGuide());
        if (isPad) mask.Show(button, TabletHoleSize, TabletHoleSize, MaskType.RectHole);
        else mask.Show(tutorialNode, MaskType.RectHole);

        // A button at canvas height 500 puts the dialog at (0, 130), or at (80, 180) on a tablet.
        var place = new Vector2(0, App.Current.Screen.WorldToCanvas(button).Y - GuideDialogDrop);
        if (isPad) place += TabletDialogShift;

        var dialog = Guider.getOrCreateDialogGuide2();
        dialog.Show(
            LocaleManager.L(EnumTextKey.guide_view), place, "", showMask: false, GuideDialogOpacity, Finish, showArrow: true);
        dialog.setArrowPosX(button.X);
        LogManager.Instance.logUserStep(GuideEndUserStep, "guide_end");

        static void Finish()
        {
            Guider.Hide();
            GuideUtil.SetGuideFinished(GuideStep.GuideMain);
        }
    }

    /// <summary>The mask takes every tap, so it waits for popups to close, and for the next visit if a level has begun.</summary>
    private void GuideToDailyTab()
    {
        // Lowering inGuide without marking the step finished lets the next checkGuideTutorial
        // start over.
        if (!Node.Active) inGuide = 0;
        else if (UIManager.Instance.getPopupCount() > 0) this.After(DailyGuideDelay, GuideToDailyTab);
        else PointAt(_bottomController.bottomIcon[DailyChallengeIndex].Node, DailyTabHandOffset, OpenTab);

        void OpenTab()
        {
            onClickDailyChallenge();
            // This only sets a timer, so the step is already marked finished when the info hint is
            // due.
            guideDailyInfo();
            GuideUtil.SetGuideFinished(GuideStep.GuideDailyChallenge);
            inGuide = 0;
        }
    }

    /// <summary>
    /// The delay outlasts the 0.3 second opening fade of HomeTabBase. There is no retry: if a popup
    /// is open or the tab has changed by then, the hint is dropped.
    /// </summary>
    private void guideDailyInfo() => this.After(DailyInfoGuideDelay, () =>
    {
        if (Node.Active && UIManager.Instance.getPopupCount() <= 0 && _lastHomeTab is DailyChallengeController tab)
            PointAt(tab.infoNode, Vector2.Zero, DailyChallengeInfoController.createAndPopup);
    });

    [Handler]
    private void onClickTutorial()
    {
        TutorialController.createAndPopup();
        LogManager.Instance.logViewGuide("home");
    }
}
