using TallyBloom.Flow.Guides;

namespace TallyBloom.Board;

// The first board, and the levels that introduce an element.
public sealed partial class MergeController
{
    private const int guideGrassLevel = 1;
    private const int guideBubbleLevel = 6;
    private const int FirstBoardDigit = 7;

    /// <summary>The cell that an element guide is built around.</summary>
    private static readonly GridTile GuideTile = new(4, 4);

    private static readonly int[] FirstBoard =
    [
        0, 3, 3, 1, 7, 5, 6, 9, 1,
        8, 5, 0, 5, 3, 4, 0, 7, 0,
        8, 3, 0, 6, 5, 9, 6, 0, 0,
        0, 0, 0, 0, 0, 0, 0, 0, 0,
    ];

    [Bind] private Label guideTitleLabel = null!;
    [Bind] private Label guideDesLabel = null!;
    [Bind] private Node skipBtn = null!;

    /// <summary>0 for no guide, 1 for the first board's, 2 for an element's.</summary>
    private int _inGuide;

    private TargetType _guideTarget = TargetType.None;

    [Bind] public Label targetTitle { get; private set; } = null!;

    private bool IsGuiding => _inGuide > 0;

    private bool IsBubbleGuideDue =>
        Level is CampaignLevel && _levelId == guideBubbleLevel && !GuideUtil.IsGuideFinished(GuideStep.GuideBubble);

    public int getInGuide() => _inGuide;

    private void HideGuideViews() => guideTitleLabel.Node.Active = guideDesLabel.Node.Active = skipBtn.Active = false;

    private void guideFirstLevel()
    {
        setDisk(FirstBoard, blockList: null, fillBlink: false);
        AddTarget((int)TargetType.Number, [100], FirstBoardDigit);
        _matchEffect = true;
        skipBtn.Active = !_isTutorial;
    }

    private void checkNextGuide()
    {
        if (_levelId == 0 && AllTargetsFinished) HideGuideViews();
    }

    private bool checkGuide()
    {
        _guideTarget = _levelId == guideGrassLevel && !GuideUtil.IsGuideFinished(GuideStep.GuideGrass) ? TargetType.Grass
            : IsBubbleGuideDue ? TargetType.Bubble
            : TargetType.None;
        return _guideTarget != TargetType.None;
    }

    private void endGuideElement(bool matchBubble)
    {
        if (_guideTarget == TargetType.None || _guideTarget == TargetType.Bubble && !matchBubble) return;

        GuideUtil.SetGuideFinished(_guideTarget == TargetType.Grass ? GuideStep.GuideGrass : GuideStep.GuideBubble);
        _guideTarget = TargetType.None;
    }

    private void CelebrateTutorial() => EventManager.Instance.TriggerEvent(EventManager.Keys.TutorialOver);

    private void CelebrateFirstBoard() => _gameController.onHome();

    [Handler]
    private void onClickSkip()
    {
        ProfileManager.Instance.updateCurLevel(1);
        CelebrateFirstBoard();
        EventManager.Instance.TriggerEvent(EventManager.Keys.LevelChanged);
    }
}
