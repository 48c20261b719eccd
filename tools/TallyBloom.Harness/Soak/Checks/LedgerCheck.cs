using TallyBloom.Data.Economy;
using TallyBloom.Services.Analytics;

namespace TallyBloom.Harness.Soak.Checks;

/// <summary>The stored coins and boosters are the sum of their logged changes, through every restart.</summary>
internal sealed class LedgerCheck(Machine machine) : ISoakCheck
{
    /// <summary>Where each is stored.</summary>
    public static readonly IReadOnlyDictionary<ItemType, string> Keys = new Dictionary<ItemType, string>
    {
        [ItemType.Coin] = "money", [ItemType.Hammer] = "Hammer", [ItemType.Swap] = "Exchange",
        [ItemType.Undo] = "Undo", [ItemType.Hint] = "Tip", [ItemType.Bomb] = "Bomb",
    };

    private Dictionary<ItemType, int> _sums = Held(machine);
    private bool _hadTopUp = HasTopUp(machine);
    private bool _wasDeaf;
    private int _callsRead;

    public string? FindFault(Sight sight)
    {
        foreach (var change in machine.Services.EventsFrom(_callsRead).Where(sent => sent.Name == "item_change"))
        {
            var type = Enum.Parse<ItemType>(change.Text("item_type"));
            if (_sums.ContainsKey(type)) _sums[type] += change.Int("change_num");
        }

        _callsRead = machine.Services.Analytics.Calls.Count;
        var (held, isDeaf) = (Held(machine), !AnalyticsManager.Instance.sdkInitialized);

        // Changes that an outage kept from the log cannot be summed, and the one top-up of bombs is not logged.
        if (isDeaf || _wasDeaf) _sums = held;
        if (HasTopUp(machine) != _hadTopUp) _sums[ItemType.Bomb] = held[ItemType.Bomb];
        (_wasDeaf, _hadTopUp) = (isDeaf, HasTopUp(machine));

        return Keys.Keys.Where(type => held[type] != _sums[type] || held[type] < 0)
            .Select(type => $"The player holds {held[type]} of {type}, and the logged changes add up to {_sums[type]}.")
            .FirstOrDefault();
    }

    private static Dictionary<ItemType, int> Held(Machine machine) =>
        Keys.ToDictionary(key => key.Key, key => machine.Prefs.GetInt(key.Value));

    private static bool HasTopUp(Machine machine) => machine.Prefs.HasKey("BombCompatible");
}
