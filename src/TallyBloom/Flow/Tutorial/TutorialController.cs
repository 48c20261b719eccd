using TallyBloom.Board;

namespace TallyBloom.Flow.Tutorial;

/// <summary>How to play: the first board again, on a board of its own, so that a level in progress is not touched.</summary>
public sealed class TutorialController : FullScreenPopupBase
{
    private MergeController mergeController = null!;
    private float _themeHue;

    public static void createAndPopup() => UIManager.Instance.OpenPopup<TutorialController>();

    public override void Open(object?[] args)
    {
        base.Open(args);
        _themeHue = LocalStorage.GetFloat(MergeController.ThemeRateKey);
        this.Listen(EventManager.Keys.TutorialOver, onClose);

        mergeController = MergeController.LoadTemplate("MatchMain").Instantiate<MergeController>(rootNode);
        mergeController.initTutorial();
        mergeController.skipBtn.Click += onClose;
    }

    private void onClose()
    {
        if (closeFlag) return;

        mergeController.AbandonLessons();
        FadeAndClose(() => mergeController.setThemeHue(_themeHue, needSave: true, add: true));
    }
}
