namespace TallyBloom.Framework.Effects;

/// <summary>
/// Something the player has earned but not been given yet, because it is in flight or waits for a tap.
/// It is paid exactly once: by <see cref="Pay"/>, or else when the game quits.
/// </summary>
public sealed class OwedReward
{
    private Action? _credit;

    private OwedReward(Action credit) => _credit = credit;

    public bool IsOpen => _credit is not null;

    /// <param name="credit">Changes the profile and nothing else: at a quit there is no next frame.</param>
    public static OwedReward Of(Action credit)
    {
        var reward = new OwedReward(credit);
        RewardLedger.Instance.Add(reward);
        return reward;
    }

    /// <summary>Owes the items just as <see cref="EffectManager.showRewardAnim"/> would credit them.</summary>
    public static OwedReward Of(IReadOnlyList<Item> items, string reason, string? param = "") => Of(() =>
    {
        foreach (var (type, count) in items.Select(item => (item.itemType, item.itemCount)))
        {
            if (type == ItemType.Coin) ProfileManager.Instance.addMoney(count, reason, param);
            else ProfileManager.Instance.addItem(type, count, reason, param);
        }
    });

    /// <summary>Does nothing once it has been paid or handed over.</summary>
    public void Pay()
    {
        var credit = _credit;
        if (HandOver()) credit!();
    }

    /// <summary>Closes the debt unpaid, for a caller that now pays it another way, such as by a flight.</summary>
    /// <returns>True the first time only, so it also guards a collect button against a second tap.</returns>
    public bool HandOver()
    {
        if (!IsOpen) return false;
        _credit = null;
        RewardLedger.Instance.Remove(this);
        return true;
    }
}
