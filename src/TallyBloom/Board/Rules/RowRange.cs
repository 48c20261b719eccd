namespace TallyBloom.Board.Rules;

/// <summary>Rows from one to another, both included.</summary>
public readonly record struct RowRange(int Start, int End)
{
    public static readonly RowRange None = new(0, -1);

    public bool Contains(int row) => row >= Start && row <= End;
}
