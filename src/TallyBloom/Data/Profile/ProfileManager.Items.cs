/*
 * Holds and changes the player's coins and boosters. A spend checks the balance, then becomes an
 * add of the negated amount; the add works out the new total and hands it to a setter, which
 * writes the store and then raises the change event. Coins are read from LocalStorage on every
 * call, while booster counts are read from _profileData, which SetBoosterCount keeps equal to the
 * store. The named booster methods only fix the ItemType and share the general ones.
 */
namespace TallyBloom.Data.Profile;

// Coins and boosters. Spending more than is held does nothing: callers check first and show their own shortage screen.
public sealed partial class ProfileManager
{
    public int getMoney() => ReadAmount(Keys.Money);

    /// <summary>
    /// The value is stored before the event goes out, so a listener that calls getMoney sees the
    /// new total.
    /// </summary>
    public void setMoney(int value)
    {
        LocalStorage.SetInt(Keys.Money, value);
        EventManager.Instance.TriggerEvent(EventManager.Keys.MoneyChanged);
    }

    public void addMoney(int value, string reason, string? param = "")
    {
        // With 100 held and a change of -30, 70 is stored, and the log gets 70 as the total and
        // -30 as the change.
        var total = Sum(getMoney(), value);
        setMoney(total);
        LogChange(ItemType.Coin, reason, total, value, param);
    }

    public void costMoney(int value, string reason, string? param = "")
    {
        // The exact amount is enough: with 50 held, a cost of 50 leaves 0, while a cost of 60
        // raises no event and logs nothing.
        if (getMoney() >= value) addMoney(-value, reason, param);
    }

    /// <summary>Credits a booster. Coins go through <see cref="addMoney"/> and energy through <see cref="addEnergy"/>.</summary>
    public void addItem(ItemType itemType, int itemCount, string reason, string? param = "")
    {
        AddBooster(itemType, itemCount);
        LogChange(itemType, reason, getItemCount(itemType), itemCount, param);
    }

    /// <summary>0 for a type that is not a booster.</summary>
    public int getItemCount(ItemType type) => type switch
    {
        ItemType.Hammer => _profileData._hammerCount,
        ItemType.Swap => _profileData._exchangeCount,
        ItemType.Undo => _profileData._undoCount,
        ItemType.Hint => _profileData._tipCount,
        ItemType.Bomb => _profileData._bombCount,
        _ => 0,
    };

    /// <summary>Does nothing for a type that is not a booster.</summary>
    public void SetBoosterCount(ItemType type, int count)
    {
        // Cache and key are written together here. A new booster also needs a case in getItemCount
        // and BoosterChangedEvent, and a line in ProfileData.Load.
        switch (type)
        {
            case ItemType.Hammer: _profileData._hammerCount = Store(Keys.Hammer, count); break;
            case ItemType.Swap: _profileData._exchangeCount = Store(Keys.Exchange, count); break;
            case ItemType.Undo: _profileData._undoCount = Store(Keys.Undo, count); break;
            case ItemType.Hint: _profileData._tipCount = Store(Keys.Tip, count); break;
            case ItemType.Bomb: _profileData._bombCount = Store(Keys.Bomb, count); break;
            // Leaves before the event, because BoosterChangedEvent throws for a type that is not a
            // booster.
            default: return;
        }

        EventManager.Instance.TriggerEvent(BoosterChangedEvent(type));
    }

    public void SpendBooster(ItemType type, int value, string reason)
    {
        // Goes through addItem rather than AddBooster, so that the spend is logged with its
        // reason.
        if (getItemCount(type) >= value) addItem(type, -value, reason);
    }

    /// <summary>The event raised when the count of this booster changes.</summary>
    public static string BoosterChangedEvent(ItemType type) => type switch
    {
        ItemType.Hammer => EventManager.Keys.HammerChanged,
        ItemType.Swap => EventManager.Keys.ExchangeChanged,
        ItemType.Undo => EventManager.Keys.UndoChanged,
        ItemType.Hint => EventManager.Keys.TipChanged,
        ItemType.Bomb => EventManager.Keys.BombChanged,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a booster."),
    };

    public int getHammerCount() => getItemCount(ItemType.Hammer);
    public void setHammerCount(int count) => SetBoosterCount(ItemType.Hammer, count);
    /// <summary>
    /// Takes no reason and writes no item-change log, unlike addItem; the same holds for the other
    /// boosters' add methods below.
    /// </summary>
    public void addHammerCount(int value) => AddBooster(ItemType.Hammer, value);
    public void costHammer(int value, string reason) => SpendBooster(ItemType.Hammer, value, reason);

    public int getExchangeCount() => getItemCount(ItemType.Swap);
    public void setExchangeCount(int count) => SetBoosterCount(ItemType.Swap, count);
    public void addExchangeCount(int value) => AddBooster(ItemType.Swap, value);
    public void costExchange(int value, string reason) => SpendBooster(ItemType.Swap, value, reason);

    public int getUndoCount() => getItemCount(ItemType.Undo);
    public void setUndoCount(int count) => SetBoosterCount(ItemType.Undo, count);
    public void addUndoCount(int value) => AddBooster(ItemType.Undo, value);
    public void costUndo(int value, string reason) => SpendBooster(ItemType.Undo, value, reason);

    public int getTipsCount() => getItemCount(ItemType.Hint);
    public void setTipsCount(int count) => SetBoosterCount(ItemType.Hint, count);
    public void addTipsCount(int value) => AddBooster(ItemType.Hint, value);
    public void costTips(int value, string reason) => SpendBooster(ItemType.Hint, value, reason);

    public int getBombCount() => getItemCount(ItemType.Bomb);
    public void setBombCount(int count) => SetBoosterCount(ItemType.Bomb, count);
    public void addBombCount(int value) => AddBooster(ItemType.Bomb, value);
    public void costBomb(int value, string reason) => SpendBooster(ItemType.Bomb, value, reason);

    /// <summary>Only damage can make a stored amount negative.</summary>
    private static int ReadAmount(string key, int fallback = 0) => Math.Max(0, LocalStorage.GetInt(key, fallback));

    /// <summary>
    /// Adds as long, so the sum itself cannot overflow, then clamps to the int range: int.MaxValue
    /// plus 1 stays int.MaxValue instead of turning negative.
    /// </summary>
    private static int Sum(int held, int change) => int.CreateSaturating((long)held + change);

    private void AddBooster(ItemType type, int value) => SetBoosterCount(type, Sum(getItemCount(type), value));
}
