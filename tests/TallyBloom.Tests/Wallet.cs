/*
 * Takes a snapshot of the player's goods from ProfileManager and works out what it should become
 * after a purchase or reward. Being a record, it compares by value, so one assertion covers every
 * count, and Plus and Paying return new wallets, leaving the snapshot as it was.
 */
using TallyBloom.Data.Economy;
using TallyBloom.Data.Profile;

namespace TallyBloom.Tests;

/// <summary>Everything the player owns at one moment.</summary>
internal sealed record Wallet(int Coins, int Hammers, int Swaps, int Undos, int Hints, int Bombs, int Energy)
{
    public static Wallet Now
    {
        get
        {
            var profile = ProfileManager.Instance;
            return new Wallet(
                profile.getMoney(), profile.getHammerCount(), profile.getExchangeCount(), profile.getUndoCount(),
                profile.getTipsCount(), profile.getBombCount(), profile.getEnergy());
        }
    }

    /// <summary>
    /// Adds the items one after another, so repeated types add up. Any type without its own arm is
    /// counted as energy.
    /// </summary>
    public Wallet Plus(params IEnumerable<Item> items) => items.Aggregate(this, (wallet, item) => item.itemType switch
    {
        ItemType.Coin => wallet with { Coins = wallet.Coins + item.itemCount },
        ItemType.Hammer => wallet with { Hammers = wallet.Hammers + item.itemCount },
        ItemType.Swap => wallet with { Swaps = wallet.Swaps + item.itemCount },
        ItemType.Undo => wallet with { Undos = wallet.Undos + item.itemCount },
        ItemType.Hint => wallet with { Hints = wallet.Hints + item.itemCount },
        ItemType.Bomb => wallet with { Bombs = wallet.Bombs + item.itemCount },
        _ => wallet with { Energy = wallet.Energy + item.itemCount },
    });

    /// <summary>
    /// Doesn't check the balance: paying 50 out of 30 gives -20.
    /// </summary>
    public Wallet Paying(int coins) => this with { Coins = Coins - coins };
}
