using TallyBloom.Flow.Root;

namespace TallyBloom.Framework.Effects;

/// <summary>Flies rewards to the coin counter and credits each as it lands.</summary>
public sealed partial class EffectManager : SingletonPersistent<EffectManager>
{
    private const float RewardStagger = 0.2f;

    private readonly List<(Component Borrower, Node Target)> _coinNodeLoans = [];
    private GameController? _gameController;

    /// <summary>Where flights go: the newest living borrower's counter, else what was set. Null means the root's.</summary>
    public Node? coinNode
    {
        get => _coinNodeLoans.FindLast(loan => loan.Borrower.IsAlive()).Target ?? field;
        set;
    }

    public Node? toolNode { get; set; }

    /// <summary>Points <see cref="coinNode"/> at a screen's own counter until that screen is destroyed.</summary>
    public void BorrowCoinNode(Component borrower, Node target)
    {
        _coinNodeLoans.RemoveAll(loan => loan.Borrower == borrower || loan.Borrower.IsDestroyed);
        _coinNodeLoans.Add((borrower, target));
    }

    /// <param name="callback">Runs once, when the last reward has landed.</param>
    public void showRewardAnim(
        IReadOnlyList<Item>? items, Action? callback, string reason, string? param = "", Node? customCoinNode = null)
    {
        if (items is null or [])
        {
            callback?.Invoke();
            return;
        }

        var inFlight = items.Count;
        foreach (var (index, item) in items.Index())
        {
            var delay = index * RewardStagger;
            if (item.itemType == ItemType.Coin) coinFlyEffect(item.itemCount, delay, OnLanded, reason, param, customCoinNode);
            else itemFlyEffect(item.itemType, item.itemCount, delay, OnLanded, reason, param, customCoinNode);
        }

        var hasCoins = items.Any(item => item.itemType == ItemType.Coin);
        AudioManager.Instance.playSound(hasCoins ? AudioNames.CollectCoins : AudioNames.CollectItems);

        void OnLanded()
        {
            if (--inFlight == 0) callback?.Invoke();
        }
    }

    public void coinFlyEffect(
        int count, float delay, Action? callback, string reason, string? param = "", Node? customCoinNode = null) =>
        Fly(OwedReward.Of([new Item(ItemType.Coin, count)], reason, param), callback,
            land => CoinFlyEffectController.createAndPopup(TargetOf(customCoinNode), delay, land));

    /// <summary>Only boosters are credited; any other type flies and is logged.</summary>
    public void itemFlyEffect(
        ItemType itemType, int count, float delay, Action? callback, string reason, string? param = "",
        Node? customCoinNode = null) =>
        Fly(OwedReward.Of([new Item(itemType, count)], reason, param), callback,
            land => ItemFlyEffectController.createAndPopup(itemType, TargetOf(customCoinNode), delay, land));

    private static void Fly(OwedReward reward, Action? callback, Func<Action, UIBase?> openFlight)
    {
        // A flight that cannot be shown must not cost the player the reward.
        if (openFlight(Land) is null) Land();

        void Land()
        {
            reward.Pay();
            callback?.Invoke();
        }
    }

    private Vector2 TargetOf(Node? customCoinNode)
    {
        if (customCoinNode.IsAlive()) return customCoinNode.WorldPosition;
        if (coinNode is { IsDestroyed: false } counter) return counter.WorldPosition;

        if (!_gameController.IsAlive()) _gameController = App.Current.Scene.Find<GameController>();
        return _gameController?.coinEffectRoot.WorldPosition ?? Vector2.Zero;
    }
}
