namespace TallyBloom.Board.Rules;

public enum FlowerStatus
{
    None = 0,

    /// <summary>The cell plays normally, and clearing it collects the flower.</summary>
    Open = 1,

    /// <summary>A bud that blocks the cell until a neighbour is cleared.</summary>
    Closed = 2,
}
