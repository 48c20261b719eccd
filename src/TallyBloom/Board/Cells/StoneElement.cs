namespace TallyBloom.Board.Cells;

/// <summary>A stone, which blocks its cell for good.</summary>
public sealed class StoneElement() : ElementBase(8);
