using TallyBloom.Board;

namespace TallyBloom.Flow.Tutorial;

/// <summary>How to play: the first board again, on a board of its own, so that a level in progress is not touched.</summary>
public sealed class TutorialController : UIPopupBase
{
    private const float FadeInSeconds = 0.3f;
    private const float FadeOutSeconds = 0.15f;

    [Bind] private Node rootNode = null!;

    private MergeController mergeController = null!;
    private float _themeHue;
    private bool closeFlag;

    public static void createAndPopup() => UIManager.Instance.OpenPopup<TutorialController>();

    public override void Open(object?[] args)
    {
        base.Open(args);
        _themeHue = LocalStorage.GetFloat(MergeController.ThemeRateKey);
        fadeIn();
        this.Listen(EventManager.Keys.TutorialOver, onClose);

        mergeController = MergeController.LoadTemplate("MatchMain").Instantiate<MergeController>(rootNode);
        mergeController.initTutorial();
        mergeController.skipBtn.Click += onClose;
    }

    private void fadeIn()
    {
        rootNode.Alpha = 0;
        rootNode.Animate().FadeTo(1, FadeInSeconds);
    }

    private void fadeOut(Action onFaded)
    {
        HideMask();
        rootNode.StopTweens();
        rootNode.Animate().FadeTo(0, FadeOutSeconds).Then(onFaded);
    }

    private void onClose()
    {
        if (closeFlag) return;

        (closeFlag, rootNode.Interactable) = (true, false);
        mergeController.AbandonLessons();
        fadeOut(() =>
        {
            Node.Active = false;
            mergeController.setThemeHue(_themeHue, needSave: true, add: true);
            Close();
        });
    }
}
