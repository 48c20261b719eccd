/*
 * Plays a scripted board whose twenty digits leave in ten pairs, in one set order. guideFirstLevel
 * lays and locks the board, then starts checkNextGuide, which picks each step by guideIndex; a
 * step opens two cells and points a hand at them, and the counter popup in guidePair calls
 * checkNextGuide itself. Delayed steps read _skipFlag when they fall due, so abandoning the
 * lessons drops them. A new player's first level and the how-to-play replay share the script, with
 * _isTutorial keeping the replay out of the stored level and the logs.
 */
using TallyBloom.Flow.Guides;
using TallyBloom.Flow.Tutorial;

namespace TallyBloom.Board;

// The first board, played pair by pair under a pointing hand. Only the pair that is shown takes taps.
public sealed partial class MergeController
{
    private const int FirstBoardDigit = 7;
    private const int EveryOne = 100;
    private const int GuideBeginUserStep = 100;
    private const int GuideSkipUserStep = 110;
    private const int ReplayLevelType = 2;
    private const float FirstLessonDelay = 0.2f;
    private const float ReplayFirstLessonDelay = 0.05f;
    private const float GapLessonDelay = 0.5f;
    private const float CounterLessonDelay = 0.3f;
    private const float LastLessonDelay = 1.2f;
    private const float LessonRise = 500;
    private const float LessonRiseSeconds = 1;
    private const float LessonFadeSeconds = 0.2f;

    /// <summary>
    /// Nine cells to a row, 0 being an empty one. The lessons name cells by row and column from 0,
    /// so a digit moved here must be moved there too. The later pairs also need the gaps that the
    /// earlier ones leave.
    /// </summary>
    private static readonly int[] FirstBoard =
    [
        0, 3, 3, 1, 7, 5, 6, 9, 1,
        8, 5, 0, 5, 3, 4, 0, 7, 0,
        8, 3, 0, 6, 5, 9, 6, 0, 0,
        0, 0, 0, 0, 0, 0, 0, 0, 0,
    ];

    /// <summary>Whatever is shown with the first board and with no other.</summary>
    [Bind] private Node[] firstBoardParts = [];

    /// <summary>Carries the two texts.</summary>
    [Bind] private Node lessonCard = null!;

    [Bind] private Label guideTitleLabel = null!;
    [Bind] private Label guideDesLabel = null!;

    /// <summary>
    /// The number of the step on show, counted from 0, or -1 before the first.
    /// </summary>
    private int guideIndex = -1;
    private bool _skipFlag;

    [Bind] public Button skipBtn { get; private set; } = null!;

    /// <summary>Ends the lessons where they stand; one that is waiting for its turn never comes.</summary>
    public void AbandonLessons()
    {
        _skipFlag = true;
        HideLesson();
    }

    private void guideFirstLevel()
    {
        setDisk(FirstBoard, blockList: null, fillBlink: false);
        // Locks every cell of the board just laid; from here MarkPair opens them two at a time.
        LockAllBut([]);
        (_inGuide, guideIndex, _skipFlag, _matchEffect) = (FirstBoardGuide, -1, false, true);
        AddTarget((int)TargetType.Number, [EveryOne], FirstBoardDigit);
        skipBtn.Node.Active = true;
        checkNextGuide();
        if (_isTutorial) return;

        LogManager.Instance.logLevelEnter(0, "First", "guide");
        LogManager.Instance.logUserStep(GuideBeginUserStep, "guide_begin");
    }

    private void checkNextGuide()
    {
        if (_inGuide != FirstBoardGuide || _skipFlag) return;

        // The switch sees the value from before the increment: -1 gives guideSameMatch and leaves
        // 0, 9 gives guideWin and leaves 10, and the next call falls through to FinishLessons.
        Action step = guideIndex++ switch
        {
            -1 => () => TeachAfter(_isTutorial ? ReplayFirstLessonDelay : FirstLessonDelay, guideSameMatch),
            0 => guideSameMatch2,
            1 => guideAddMatch,
            2 => guideAddMatch2,
            3 => guideDiagonallyMatch,
            4 => guideDiagonallyMatch2,
            5 => guideGapMatch,
            6 => guideGapMatch2,
            7 => guidePair,
            8 => guideLineMatch,
            9 => guideWin,
            _ => FinishLessons,
        };
        step();
    }

    private void guideSameMatch()
    {
        Explain(EnumTextKey.guide_1_title, EnumTextKey.guide_1_desc);
        ShowPair(new(0, 1), new(0, 2));
    }

    private void guideSameMatch2() => ShowPair(new(1, 0), new(2, 0));

    /// <summary>
    /// The digits differ but sum to ten: 7 over 3 here, then 9 beside 1.
    /// </summary>
    private void guideAddMatch()
    {
        Explain(EnumTextKey.guide_2_title, EnumTextKey.guide_2_desc);
        ShowPair(new(0, 4), new(1, 4));
    }

    private void guideAddMatch2() => ShowPair(new(0, 7), new(0, 8));

    private void guideDiagonallyMatch()
    {
        Explain(EnumTextKey.guide_3_title, EnumTextKey.guide_3_desc);
        ShowPair(new(1, 3), new(2, 4));
    }

    private void guideDiagonallyMatch2() => ShowPair(new(0, 6), new(1, 5));

    /// <summary>
    /// The 1 at (0, 3) meets the 9 at (2, 5) along the diagonal through (1, 4), which guideAddMatch
    /// has cleared. The cells are marked at once, but the hand comes only after the delay.
    /// </summary>
    private void guideGapMatch()
    {
        Explain(EnumTextKey.guide_4_title, EnumTextKey.guide_4_desc);
        UIGuider.Instance.Hide();
        var (first, second) = MarkPair(new(0, 3), new(2, 5));
        BlockAndChangeAfter(GapLessonDelay, UnlessSkipped(() => UIGuider.Instance.showHandGuideTwoNumber(first, second)));
    }

    private void guideGapMatch2() => ShowPair(new(2, 3), new(2, 6));

    private void guidePair()
    {
        UIGuider.Instance.Hide();
        TeachAfter(CounterLessonDelay, () =>
        {
            HideLesson();
            GuideStepPopController.createAndPopup(this, stepRoot.WorldPosition, Timeline.WhileCurrent(checkNextGuide));
        });
    }

    /// <summary>
    /// The two 5s join past the end of the row: (0, 6) to (0, 8) and (1, 0) are all empty by now.
    /// This pair also empties the top row.
    /// </summary>
    private void guideLineMatch()
    {
        Explain(EnumTextKey.guide_6_title, EnumTextKey.guide_6_desc);
        ShowPair(new(0, 5), new(1, 1));
    }

    /// <summary>Waits for the emptied top row to go; the last pair is named as it stands after that.</summary>
    private void guideWin()
    {
        UIGuider.Instance.Hide();
        // The 7 laid at (1, 7) and the 3 at (2, 1) have each moved up one row by then. ShowPair
        // must therefore run inside the delay, or it would mark the cells that stood there before.
        TeachAfter(LastLessonDelay, () => ShowPair(new(0, 7), new(1, 1)));
    }

    /// <summary>The last 7 is on its way to win the board, so there is nothing left to skip.</summary>
    private void FinishLessons()
    {
        (_inGuide, skipBtn.Node.Active) = (NoGuide, false);
        HideLesson();
    }

    private void TeachAfter(float seconds, Action lesson) => Timeline.After(seconds, UnlessSkipped(lesson));

    /// <summary>
    /// The flag is read when the action runs, not when it is wrapped, so a skip during the wait
    /// still counts.
    /// </summary>
    private Action UnlessSkipped(Action lesson) => () =>
    {
        if (!_skipFlag) lesson();
    };

    private void ShowPair(GridTile first, GridTile second)
    {
        var (from, to) = MarkPair(first, second);
        UIGuider.Instance.showHandGuideTwoNumber(from, to);
    }

    /// <summary>Opens the two cells to taps, and returns their world positions.</summary>
    private (Vector2 First, Vector2 Second) MarkPair(GridTile first, GridTile second)
    {
        _itemMap[first].setGuideSelect();
        _itemMap[second].setGuideSelect();
        return (_itemMap[first].getPos(), _itemMap[second].getPos());
    }

    private void Explain(EnumTextKey title, EnumTextKey description)
    {
        // The one card carries every lesson, so the last must fade as a picture, taken while it still says its own words.
        if (lessonCard.Active) App.Current.Dissolve(LessonFadeSeconds);
        (guideTitleLabel.Text, guideDesLabel.Text) = (LocaleManager.L(title), LocaleManager.L(description));
        labelFadeIn();
    }

    private void labelFadeIn()
    {
        // A fade-out left running from HideLesson would end by switching off the card that is now
        // being shown.
        lessonCard.StopTweens();
        (lessonCard.Active, lessonCard.Alpha, lessonCard.LocalY) = (true, 0, -LessonRise);
        lessonCard.Animate().FadeTo(1, LessonRiseSeconds, Ease.OutQuart).And.MoveYTo(0, LessonRiseSeconds, Ease.OutQuart);
    }

    private void HideLesson()
    {
        UIGuider.Instance.Hide();
        lessonCard.StopTweens();
        lessonCard.Animate().FadeTo(0, LessonFadeSeconds).Then(() => lessonCard.Active = false);
    }

    private static void CelebrateTutorial() => TutorialWinController.createAndPopup(ReplayLevelType, null);

    private void CelebrateFirstBoard() => TutorialWinRewardController.createAndPopup(() =>
    {
        _gameController.getHomeController().hideMask();
        _gameController.onHome();
    });

    /// <summary>In the replay the button belongs to the how-to-play popup.</summary>
    [Handler]
    private void onClickSkip()
    {
        // A second tap stops at _skipFlag, so the celebration and the logs come once.
        if (_levelId != 0 || _isTutorial || _skipFlag) return;

        AbandonLessons();
        // The board is not won here, so checkFinish does not move the player on. Level 1 is stored
        // before LevelChanged is raised.
        ProfileManager.Instance.updateCurLevel(1);
        foreach (var cell in _itemMap) cell.showTips(show: false, anim: true);
        Unlock();

        CelebrateFirstBoard();
        EventManager.Instance.TriggerEvent(EventManager.Keys.LevelChanged);
        LogLevelComplete();
        LogManager.Instance.logUserStep(GuideSkipUserStep, "guide_skip");
    }
}
