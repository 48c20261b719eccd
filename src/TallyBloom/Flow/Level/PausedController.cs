/*
 * Lets the player leave, restart or resume a paused level, and logs the choice. Most buttons end
 * in CloseWith, which closes the menu and sends the action's name. The hint switch keeps the menu
 * open, and its setting is passed on to the board through refreshHintSelect.
 */
using TallyBloom.Board;
using TallyBloom.Flow.Root;
using TallyBloom.LiveOps.Results;

namespace TallyBloom.Flow.Level;

/// <summary>The pause menu: go on, start again, go home, and the switch for automatic hints.</summary>
public sealed class PausedController : UIPopupBase
{
    [Bind] private Node hintSelect = null!;

    private MergeController _mergeController = null!;
    private GameController _gameController = null!;

    public static void createAndPopup(MergeController mergeController, GameController gameController) =>
        UIManager.Instance.OpenPopup<PausedController>(mergeController, gameController);

    public override void Open(object?[] args)
    {
        base.Open(args);
        (_mergeController, _gameController) = args.Unpack<MergeController, GameController>();
        refreshHintSelect();
        LogManager.Instance.logPauseInGame();
    }

    private void refreshHintSelect()
    {
        hintSelect.Active = AutoHint.IsOn;
        // The board is told on opening as well as after each toggle, so switch and board agree.
        _mergeController.setAutoHintFlag();
    }

    [Handler]
    private void onClickAutoHint()
    {
        AutoHint.Toggle();
        refreshHintSelect();
        // Read after the toggle, so the name tells the new state: switching hints on logs
        // "enable_auto_hint".
        LogManager.Instance.logPauseAction(AutoHint.IsOn ? "enable_auto_hint" : "disable_auto_hint");
    }

    [Handler] private void onContinue() => CloseWith("play");

    [Handler] private void onClose() => Close();

    [Handler]
    private void onRetry()
    {
        // Nothing restarts yet: each kind of level has its own confirmation, and "restart" is
        // logged even if the player then declines.
        if (_mergeController.Level.IsLive)
            DailyChallengeConfirmController.createAndPopup(_gameController, _mergeController, "Again");
        else
            RetryConfirmController.createAndPopup(_mergeController);

        CloseWith("restart");
    }

    [Handler]
    private void onMain()
    {
        AdManager.Instance.checkShowInterstitial(null, "pause_click_home");
        // Lets a live level's own screen know of the exit before the game goes home.
        _mergeController.Level.AnnounceExit();
        _gameController.onHome();
        CloseWith("home");
    }

    private void CloseWith(string action)
    {
        Close();
        LogManager.Instance.logPauseAction(action);
    }
}
