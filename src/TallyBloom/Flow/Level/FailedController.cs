/*
 * Handles a lost level from the moment the popup opens: Open shows the targets, takes the energy,
 * ends the level on the board and logs the loss. The player then leaves by one of two ways.
 * onTryAgain restarts the board and closes the popup, while GoHome marks the close so that
 * HideOver returns to the home screen. Both targets and level details are read live from the
 * MergeController, not copied.
 */
using TallyBloom.Board;
using TallyBloom.Flow.Root;

namespace TallyBloom.Flow.Level;

/// <summary>A lost level: costs one energy, shows how far each target got, and offers another try.</summary>
public sealed class FailedController : UIPopupBase
{
    [Bind] private Label levelLabel = null!;
    [Bind] private Node contentNode = null!;

    private GameController _gameController = null!;
    private MergeController _mergeController = null!;
    /// <summary>
    /// Set by GoHome alone. A retry leaves it false, so HideOver then stays on the new board.
    /// </summary>
    private bool _isClose;

    private IReadOnlyList<TargetItemController> _targetItems => _mergeController.getTargetItems();

    public static void createAndPopup(GameController gameController, MergeController mergeController) =>
        UIManager.Instance.OpenPopup<FailedController>(gameController, mergeController);

    public override void Open(object?[] args)
    {
        base.Open(args);
        (_gameController, _mergeController) = args.Unpack<GameController, MergeController>();
        AudioManager.Instance.playSound(AudioNames.LevelFail);
        refreshUI();
        ProfileManager.Instance.costEnergy(1, "failed");
        // logEventFail still reads the targets, moves and time after this call, so loseLevel must
        // leave them in place.
        _mergeController.loseLevel();
        logEventFail();
    }

    public override void HideOver()
    {
        base.HideOver();
        if (!_isClose) return;
        _isClose = false;
        // Ends the hold that GoHome placed, before the home screen takes over.
        UIManager.Instance.ForbidInteract(false);
        _gameController.onHome();
    }

    private void refreshUI()
    {
        levelLabel.Text = _mergeController.Level.Title;
        if (!_mergeController.Level.IsLive) FirstLevelSteps.LogFail(ProfileManager.Instance.getCurLevel());

        // Clears the entries of an earlier loss, which would otherwise stay in the list. targetNum
        // is what is left to do, so 0 or less counts as met.
        contentNode.removeAllChildren();
        foreach (var target in _targetItems)
            CompleteEleController.createOneCompleteEle(
                contentNode, (int)target.goal, target.extraValue, DisplayType.LevelFailed, target.targetNum <= 0);
    }

    private void logEventFail()
    {
        var open = _targetItems.TakeWhile(target => target.targetNum > 0)
            .Select(target => (Goal: (int)target.goal, Max: target.targetMax, Done: target.targetMax - target.targetNum))
            .ToList();
        // A missing entry becomes a tuple of zeros, so the log call gets three targets however few
        // there are. A target of 10 with 3 left is logged as 7 done.
        var (first, second, third) = (open.ElementAtOrDefault(0), open.ElementAtOrDefault(1), open.ElementAtOrDefault(2));

        var level = _mergeController.Level;
        LogManager.Instance.logLevelFail(
            level.Id, _mergeController.getReviveTimes(),
            first.Goal, first.Max, first.Done,
            second.Goal, second.Max, second.Done,
            third.Goal, third.Max, third.Done,
            _mergeController._totalMoves, level.Kind, _mergeController.getTimeSecond(), _mergeController.getUsedPropsStr());
    }

    [Handler]
    private void onTryAgain()
    {
        if (NoNetWorkController.checkNoNetWork("failed_retry")) return;
        // GoHome goes along as a callback, so the energy offer can also end in leaving the level.
        if (EnergySuppleController.OfferIfEmpty(_gameController, GoHome)) return;

        AdManager.Instance.checkShowInterstitial(null, "failed_click_retry");
        _mergeController.onClickAgain();
        Close();
        FirstLevelSteps.LogRetry(ProfileManager.Instance.getCurLevel());
        _mergeController.Level.LogEnter("failed_retry");
    }

    [Handler]
    private void onClose()
    {
        GoHome();
        AdManager.Instance.checkShowInterstitial(null, "failed_return_home");
    }

    /// <summary>Home shows once the popup has gone. The lost board was dropped when the popup opened.</summary>
    private void GoHome()
    {
        // Input is held once here and released once in HideOver. A second call, or one after a
        // retry has begun closing, must not add a hold or turn the close into a return home.
        if (IsClosing) return;

        // A level started meanwhile, from the event's screen, would be swept away by the return home.
        _isClose = true;
        UIManager.Instance.ForbidInteract(true);
        _mergeController.Level.AnnounceExit();
        Close();
    }
}
