/*
 * Confirms a restart of the current level and carries it out. Open keeps the game, the board and
 * the quit type; onQuit checks the energy first and calls Retry only when the quit type is
 * "Again", while any other type just closes the popup.
 */
using TallyBloom.Board;
using TallyBloom.Flow.Root;

namespace TallyBloom.LiveOps.Results;

/// <summary>Asks before a daily-challenge or post-card level is started again, which costs one energy.</summary>
public sealed class DailyChallengeConfirmController : UIPopupBase
{
    private const string Again = "Again";

    private GameController _gameController = null!;
    private MergeController _mergeController = null!;
    private string _quitType = "";

    public static void createAndPopup(GameController gameController, MergeController mergeController, string quitType) =>
        UIManager.Instance.OpenPopup<DailyChallengeConfirmController>(gameController, mergeController, quitType);

    public override void Open(object?[] args)
    {
        base.Open(args);
        (_gameController, _mergeController, _quitType) = args.Unpack<GameController, MergeController, string>();
    }

    [Handler]
    private void onQuit()
    {
        // When the offer is made, the popup stays open and nothing is spent, so the player can
        // confirm again afterwards.
        if (EnergySuppleController.OfferIfEmpty(_gameController)) return;

        if (_quitType == Again) Retry();
        Close();
    }

    [Handler] private void onClose() => Close();

    /// <summary>
    /// Relies on onQuit having checked the energy, since it takes one unit without looking.
    /// </summary>
    private void Retry()
    {
        ProfileManager.Instance.costEnergy(1, "daily_challenge_quit");
        AdManager.Instance.checkShowInterstitial(null, "pause_click_retry", ignoreInterval: true);
        _mergeController.onClickAgain();
        _mergeController.Level.LogEnter("daily_retry");
    }
}
