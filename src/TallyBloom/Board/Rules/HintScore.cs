namespace TallyBloom.Board.Rules;

/// <summary>Rates pairs for the hint: those that serve a target, and of them the ones in sight.</summary>
/// <param name="targetNumbers">The digits that open number targets ask for.</param>
public sealed class HintScore(IReadOnlyList<CellState> cells, RowRange inSight, int[] targetNumbers, GridTile? bubble)
{
    private const int InSight = 100;
    private const int Useful = 10;

    /// <summary>The best pair, ties going to the middle of the list; null when none serves a target.</summary>
    public MatchPair? Best(IReadOnlyList<MatchPair> pairs)
    {
        var (best, bestScore, middle) = ((MatchPair?)null, 0, pairs.Count / 2);
        for (var distance = 0; distance <= middle; distance++)
        {
            Consider(middle - distance);
            Consider(middle + distance);
        }

        return best;

        void Consider(int index)
        {
            if (index < pairs.Count && getHintScore(pairs[index]) is var score && score > bestScore)
                (best, bestScore) = (pairs[index], score);
        }
    }

    public int getHintScore(MatchPair pair)
    {
        var score = getHintScore(pair.Tile1) + getHintScore(pair.Tile2);
        return score % InSight == 0 ? 0 : score;
    }

    public int getHintScore(GridTile tile) => (inSight.Contains(tile.row) ? InSight : 0) + (IsUseful(tile) ? Useful : 0);

    public bool aroundHasJar(GridTile tile) =>
        cells[tile.Index].CanUseHammer
        && tile.Block().Any(near => near.IsWithin(cells.Count / GridTile.Columns) && cells[near.Index].IsJar);

    private bool IsUseful(GridTile tile)
    {
        var cell = cells[tile.Index];
        return cell.Leaf || cell.Flower == FlowerStatus.Open || cell.Worm == WormStatus.Worm || tile == bubble
               || targetNumbers.Contains(cell.Number) || aroundHasJar(tile);
    }
}
