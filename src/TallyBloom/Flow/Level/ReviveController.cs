/*
 * Gives the player a last choice on a stuck board: pay, watch an ad or give up. createAndPopup
 * skips the offer when the board can't be revived. Open fixes the price for this offer, and both
 * paid ways meet in Revive, while closing the popup leads to the failure popup.
 */
using TallyBloom.Board;
using TallyBloom.Flow.Root;
using TallyBloom.Services.Shop;

namespace TallyBloom.Flow.Level;

/// <summary>Offers to refill a board that has no pairs: for coins, dearer each time, or the first time for an ad.</summary>
public sealed class ReviveController : CoinPopupBase
{
    [Bind] private Label levelLabel = null!;
    [Bind] private Node btnNode = null!;
    [Bind] private Node freeNode = null!;
    [Bind] private Node adBtn = null!;
    [Bind] private Node smallMoneyNode = null!;
    [Bind] private Label smallMoneyLabel = null!;
    [Bind] private Node bigMoneyNode = null!;
    [Bind] private Label bigMoneyLabel = null!;

    private MergeController _mergeController = null!;
    private GameController _gameController = null!;
    /// <summary>
    /// Revives already used before this offer; zero marks the first one, which alone shows the ad
    /// button.
    /// </summary>
    private int _reviveTimes;
    private int _pay;

    /// <summary>A board that a revive could not change is lost at once, rather than charged for nothing.</summary>
    public static void createAndPopup(MergeController mergeController, GameController gameController, int reviveTimes)
    {
        if (mergeController.CanRevive)
            UIManager.Instance.OpenPopup<ReviveController>(mergeController, gameController, reviveTimes);
        else
            FailedController.createAndPopup(gameController, mergeController);
    }

    public override void Open(object?[] args)
    {
        base.Open(args);
        (_mergeController, _gameController, _reviveTimes) = args.Unpack<MergeController, GameController, int>();
        // Grows by a fixed step: with a starting price of 100 and a step of 50, the first offer
        // costs 100 and the third 100 + 2 * 50 = 200.
        _pay = ProfileManager.Instance.reviveInitMoney + _reviveTimes * ProfileManager.Instance.reviveIncMoney;
        refreshUI();
        // The level's end is logged as the offer appears, even if a revive then continues it.
        LogManager.Instance.logLevelEnd();
    }

    private void refreshUI()
    {
        var first = _reviveTimes == 0;
        btnNode.Active = true;
        // The small price sits beside the free button on the first offer; later offers show the
        // big price alone.
        freeNode.Active = smallMoneyNode.Active = first;
        bigMoneyNode.Active = !first;
        (first ? smallMoneyLabel : bigMoneyLabel).Text = $"{_pay}";
        levelLabel.Text = _mergeController.Level.Title;
    }

    [Handler]
    private void onRevive()
    {
        // Too few coins opens the store and leaves this offer standing, so the player can return
        // and pay.
        if (ProfileManager.Instance.getMoney() < _pay)
        {
            StorePopupController.createAndPopup(_gameController, null);
            return;
        }

        // Coins are taken here and not in Revive, which the ad uses as well.
        ProfileManager.Instance.costMoney(_pay, "revive");
        Revive("coin");
    }

    [Handler] private void onFree() => RewardedAd.Show(RewardAdType.Revive, adBtn.WorldPosition, () => Revive("ad"));

    [Handler]
    private void onClose()
    {
        Close();
        // Turning the offer down counts as losing the level.
        FailedController.createAndPopup(_gameController, _mergeController);
    }

    private void Revive(string way)
    {
        _mergeController.revive();
        Close();
        var level = _mergeController.Level;
        // Logs the count from before this revive, so the first one is sent as 0.
        LogManager.Instance.logLevelRevive(level.Id, _reviveTimes, way, level.Kind);
    }
}
