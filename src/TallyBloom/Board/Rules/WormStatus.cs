namespace TallyBloom.Board.Rules;

public enum WormStatus
{
    None = 0,

    /// <summary>The worm sits on the cell.</summary>
    Worm = 1,

    /// <summary>One of the worm's leaves covers the cell.</summary>
    Leaf = 2,
}
