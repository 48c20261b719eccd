namespace TallyBloom.Board.Rules;

/// <summary>One entry of the undo history: cells with the digits they had, or a removed row with its nine.</summary>
public sealed record Step(int emptyRow, int[] emptyRowNumber, GridTile[] stepTile)
{
    private const int NoRow = -1;

    public bool IsRow => emptyRow != NoRow;

    public static Step OfTiles(params GridTile[] tiles) => new(NoRow, [], Array.FindAll(tiles, tile => tile.number > 0));

    public static Step OfRow(int row, int[] digits) => new(row, digits, []);

    public static Step FromJson(JsonNode? node) =>
        new(node.At(0).AsInt(), node.At(1).AsInts(), node.At(2).Map(GridTile.FromJson));

    public JsonArray toJson() => new(emptyRow, emptyRowNumber.ToJsonArray(), stepTile.ToJsonArray(tile => tile.toJson()));

    /// <summary>Whether the step can be taken back on a board of that many rows.</summary>
    public bool Fits(int rows) => IsRow
        ? emptyRow >= 0 && emptyRow <= rows && emptyRowNumber.Length == GridTile.Columns
          && emptyRowNumber.All(digit => digit is >= 0 and <= Digits.Highest)
        : stepTile.All(tile => tile.IsWithin(rows) && tile.number is >= Digits.Lowest and <= Digits.Highest);
}
