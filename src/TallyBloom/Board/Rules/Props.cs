namespace TallyBloom.Board.Rules;

/// <summary>The booster that is armed on the board.</summary>
public enum Props
{
    None = 0,
    Hammer = 1,
    Exchange = 2,
    Bomb = 3,
}
