namespace TallyBloom.Board.Rules;

/// <summary>A place on the board, with a digit where one has to be remembered.</summary>
public readonly record struct GridTile(int row, int col, int number = 0)
{
    public const int Columns = Constants.colNumer;

    /// <summary>The place in reading order.</summary>
    public int Index => row * Columns + col;

    public static GridTile AtIndex(int index) => new(index / Columns, index % Columns);

    public static GridTile FromJson(JsonNode? node) => new(node.At(0).AsInt(-1), node.At(1).AsInt(-1), node.At(2).AsInt());

    public GridTile Offset(int down, int right) => new(row + down, col + right);

    public bool IsWithin(int rows) => row >= 0 && row < rows && col is >= 0 and < Columns;

    public JsonArray toJson() => new(row, col, number);

    public string toString() => $"[{row},{col}]";

    public override string ToString() => toString();
}
