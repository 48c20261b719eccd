/*
 * Confirms a campaign restart before any progress is lost. Yes checks the network, asks for an
 * interstitial, restarts the board and closes; no just closes.
 */
using TallyBloom.Board;

namespace TallyBloom.Flow.Level;

/// <summary>Asks before a campaign level is thrown away and started again.</summary>
public sealed class RetryConfirmController : UIPopupBase
{
    private MergeController _mergeController = null!;

    public static RetryConfirmController? createAndPopup(MergeController mergeController) =>
        UIManager.Instance.OpenPopup<RetryConfirmController>(mergeController);

    public override void Open(object?[] args)
    {
        base.Open(args);
        _mergeController = args.At<MergeController>(0);
    }

    [Handler]
    private void onClickYes()
    {
        // Without a network the question stays open and the board is untouched.
        if (NoNetWorkController.checkNoNetWork("pause_retry")) return;

        AdManager.Instance.checkShowInterstitial(null, "pause_click_retry", ignoreInterval: true);
        _mergeController.onClickAgain();
        Close();
        // The level is read after the restart, so the entry is logged for the level now on the
        // board.
        _mergeController.Level.LogEnter("pause_retry");
    }

    [Handler] private void onClickNo() => Close();
}
