namespace TallyBloom.Framework.Effects;

/// <summary>
/// Something the player has earned but not been given yet, because it is in flight or waits for a tap.
/// It is paid exactly once: by <see cref="Pay"/>, or else when the game quits.
/// </summary>
public sealed class OwedReward
{
    private Action? _credit;

    private OwedReward(Action credit, JsonObject? record)
    {
        (_credit, Record) = (credit, record);
        RewardLedger.Instance.Add(this);
    }

    public bool IsOpen => _credit is not null;

    /// <summary>What is saved of a debt of items.</summary>
    internal JsonObject? Record { get; }

    /// <param name="credit">Changes the profile and nothing else: at a quit there is no next frame.</param>
    public static OwedReward Of(Action credit) => new(credit, null);

    /// <summary>
    /// Owes the items just as <see cref="EffectManager.showRewardAnim"/> would credit them. Such a debt is saved, so that
    /// after a crash the next start pays it.
    /// </summary>
    public static OwedReward Of(IReadOnlyList<Item> items, string reason, string? param = "")
    {
        var record = new JsonObject
        {
            ["items"] = items.ToJsonArray(item => item.ToJson()),
            ["reason"] = reason,
            ["param"] = param,
        };
        return new OwedReward(() => Credit(record), record);
    }

    internal static void Credit(JsonNode? record)
    {
        var (reason, param) = (record.Text("reason", ""), record.Text("param"));
        foreach (var item in record.Records<Item>("items"))
        {
            if (item.itemType == ItemType.Coin) ProfileManager.Instance.addMoney(item.itemCount, reason, param);
            else ProfileManager.Instance.addItem(item.itemType, item.itemCount, reason, param);
        }
    }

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
