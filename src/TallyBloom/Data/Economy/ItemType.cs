namespace TallyBloom.Data.Economy;

/// <summary>What can be owned, won or paid. Tables store the numbers and analytics the names, so neither may change.</summary>
public enum ItemType
{
    None = -1,
    Coin = 0,
    Hammer = 1,
    Swap = 2,
    Undo = 3,
    Hint = 4,
    Bomb = 5,

    /// <summary>The price of a shop row that is paid for by watching a video.</summary>
    Ad = 100,
    Energy = 300,
}
