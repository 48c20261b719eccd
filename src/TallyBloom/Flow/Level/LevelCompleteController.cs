/*
 * Shows the result of a won level and takes the player to the next level or home. Open collects
 * the winnings, clears the board and calls init, which looks up the chest rule and starts
 * ShowProgress. The two button handlers do nothing while _animFlag is set, which happens during
 * the blackout before a stage popup and when the chest rule is missing.
 */
using TallyBloom.Board;
using TallyBloom.Flow.Root;

namespace TallyBloom.Flow.Level;

/// <summary>The result of a won campaign level: score, targets, both chest bars, and the way on.</summary>
public sealed partial class LevelCompleteController : UIPopupBase
{
    /// <summary>
    /// The bars' delays are computed from this too, so a change moves the whole sequence.
    /// </summary>
    private const float scoreAnimDuration = 0.9f;
    private const float TargetPopDelay = 0.3f;

    [Bind] private Node rootNode = null!;
    [Bind] private Node canvasGroup = null!;
    [Bind] private Node targetNode = null!;
    [Bind] private Node btnGroup = null!;
    [Bind] private Label levelText = null!;
    [Bind] private Label scoreText = null!;
    [Bind] private Button nextBtn = null!;
    [Bind] private Button mainBtn = null!;

    private GameController _gameController = null!;
    private MergeController _mergeController = null!;
    private int _level;
    /// <summary>
    /// While true, taps on both buttons are dropped, though the buttons may look enabled.
    /// </summary>
    private bool _animFlag;

    public CampaignWinnings Winnings { get; private set; } = new();

    public static void createAndPopup(GameController gameController, MergeController mergeController, int level) =>
        UIManager.Instance.OpenPopup<LevelCompleteController>(gameController, mergeController, level);

    public override void Open(object?[] args)
    {
        base.Open(args);
        (_gameController, _mergeController, _level) = args.Unpack<GameController, MergeController, int>();
        // A level that isn't a campaign level keeps the empty winnings made with the popup.
        Winnings = (_mergeController.Level as CampaignLevel)?.Winnings ?? Winnings;
        // The score is read further down, so clearing the map has to leave it in place.
        _mergeController.clearMapData();
        levelText.Text = LocaleManager.LFormat(EnumTextKey.level_number, _level);
        AudioManager.Instance.playSound(AudioNames.LevelComplete);
        Celebration.FitOnTablet(rootNode);

        init();
        // The running value is a fraction; the cast drops its decimals so that the label shows
        // whole points.
        this.Animate().Count(0, _mergeController.getScore(), scoreAnimDuration, score => scoreText.Text = $"{(int)score}");
        Celebration.ShowFireworks(Node);
        FirstLevelSteps.LogWin(_level);
    }

    public void closeAnim() => _animFlag = false;

    [Handler]
    public void onClickNextLevel()
    {
        if (_animFlag) return;
        // Checked before anything is closed or restarted, so that a failed check leaves the popup
        // open for another try.
        if (NoNetWorkController.checkNoNetWork("next_level"))
        {
            // The stage popup may have sent the tap and gone; the buttons are needed for another try.
            LiftBlackout();
            return;
        }

        AdManager.Instance.checkShowInterstitial(null, "complete_click_next");
        var next = _mergeController.Level;
        Close();
        _mergeController.onClickAgain();
        LogManager.Instance.logLevelNext("next_level", next.Id);
        next.LogEnter("next_level");
    }

    [Handler]
    public void onClickMain()
    {
        if (_animFlag) return;

        AdManager.Instance.checkShowInterstitial(null, "complete_click_main");
        Close();
        _gameController.onHome();
        LogManager.Instance.logLevelNext("main", _mergeController.Level.Id);
    }

    private void init()
    {
        _levelChest = TableManager.getLevelChestItem(_level);
        // Covers both a missing row and a gap of zero or less, which ShowProgress could not divide
        // by. The popup turns invisible, closes and goes home, while Open still runs on to the
        // score, fireworks and win step.
        if (_levelChest is not { gap: > 0 })
        {
            // Without a chest rule there is no result to show.
            _animFlag = true;
            canvasGroup.Alpha = 0;
            delayClose();
            this.After(0, _gameController.onHome);
            return;
        }

        initTarget();
        Log.Info($"[LevelComplete] level {_level}");
        ShowProgress(_levelChest.gap);
    }

    private void initTarget()
    {
        foreach (var copy in TargetCopies.Create(_mergeController, targetNode))
        {
            // The copies show 0, unlike those of the start popup, which take over the board's
            // remaining numbers.
            copy.setNewTarget(0);
            TargetCopies.PopIn(copy, fromScale: 0, TargetPopDelay);
        }
    }
}
