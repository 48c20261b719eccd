using TallyBloom.Board;
using TallyBloom.Board.Cells;
using TallyBloom.Board.Rules;
using TallyBloom.Data.Tables;
using TallyBloom.Flow.Level;

namespace TallyBloom.Harness.Players;

/// <summary>Plays the level on the board by real taps and without boosters, preferring pairs that serve an open target.</summary>
public sealed class Bot(HeadlessApp game, int seed = 0)
{
    private const int Collects = 3;
    private const int Prepares = 1;

    /// <summary>Shells can be matched for ever; no level needs this many moves.</summary>
    private const int MostMoves = 5000;

    private readonly Random _random = new(seed);

    /// <summary>The share of moves for which it looks for the best pair. For the others it takes any.</summary>
    public double Attention { get; init; } = 1;

    private MergeController Board => game.Board;

    /// <summary>Plays until the level is won, which gives true, or until the revive is offered.</summary>
    public bool Play()
    {
        for (var moves = 0; Move(); moves++)
            if (moves > MostMoves) throw new PlayException($"The level is not over after {MostMoves} moves.");

        return Board._levelWin;
    }

    /// <summary>Plays to the win, paying for every revive that it takes.</summary>
    public void Win()
    {
        while (!Play())
        {
            game.Tap<ReviveController>("onRevive");
            game.RunUntil(() => !Board._levelRevive, what: "the revive to be paid for");
        }
    }

    /// <summary>Waits for the board to rest and matches one pair. False when the level is won or out of pairs.</summary>
    public bool Move()
    {
        game.WaitForRest();
        if (Board._levelWin || Board._levelRevive) return false;

        var pairs = Board.GetAllMatchPairs();
        if (pairs.Count == 0 || Board.getTargetItems().All(target => target.isFinishTarget()))
        {
            game.RunUntil(() => Board._levelWin || Board._levelRevive, what: "the level to end");
            return false;
        }

        var (first, second) = Choose(pairs);
        Tap(first);
        Tap(second);
        game.Step();
        return true;
    }

    // A row may still be sliding up, with the booster bar or a neighbour over its cells.
    private void Tap(GridTile tile)
    {
        Board.ScrollToShow(new RowRange(tile.row, tile.row));
        game.RunUntil(() => game.CanTap(Board.Cells[tile].Node), what: $"cell {tile} to take taps");
        game.PokeCell(tile);
    }

    public MatchPair Choose(List<MatchPair> pairs)
    {
        if (_random.NextDouble() < Attention)
        {
            var worth = pairs.ConvertAll(pair => Worth(Board.Cells[pair.Tile1]) + Worth(Board.Cells[pair.Tile2]));
            var best = worth.Max();
            pairs = [.. pairs.Where((_, index) => worth[index] == best)];
        }

        return pairs[_random.Next(pairs.Count)];
    }

    private int Worth(MergeItemController cell)
    {
        var worth = Serves(cell) ? Collects : 0;
        foreach (var near in Board.Cells.At(cell.Tile.Block()))
        {
            if (near.isJar() && IsWanted(near._jarType.ToTarget())) worth += Collects;
            else if (near.State is { Ice: > 0 } or { Flower: FlowerStatus.Closed } && Serves(near)) worth += Prepares;
        }

        return worth;
    }

    /// <summary>Clearing the cell would count towards a target.</summary>
    private bool Serves(MergeItemController cell) =>
        IsWanted(TargetType.Number, cell._number) || cell.isGrass() && IsWanted(TargetType.Grass)
        || cell.isFlower() && IsWanted(TargetType.Flower) || Board.Movers.Any(mover => mover.Cell == cell);

    private bool IsWanted(TargetType kind, int digit = 0) =>
        Board.getTargetItems().Any(target => target.matchTarget(kind, digit) && !target.isFinishTarget());
}
