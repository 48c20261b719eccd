namespace TallyBloom.Board.Rules;

/// <summary>Two cells that can be matched, the earlier in reading order first.</summary>
public readonly record struct MatchPair(GridTile Tile1, GridTile Tile2)
{
    public string toString() => $"[{Tile1.row}, {Tile1.col}] , [{Tile2.row}, {Tile2.col}]";

    public override string ToString() => toString();
}
