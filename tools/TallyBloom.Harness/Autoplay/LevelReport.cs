/*
 * Condenses the plays of a level into rates, a median and a count of stuck plays. ToString writes
 * them as a CSV row and Parse reads such a row back, with the rates rounded to three decimals.
 * Header, ToString and Parse must keep the same six columns in the same order.
 */
using System.Globalization;

namespace TallyBloom.Harness.Autoplay;

/// <summary>How the plays of one level went: a line of the auto-player's table.</summary>
internal sealed record LevelReport(int Level, int Plays, double FirstTry, double WithinThreeRevives, int MedianMoves, int Stuck)
{
    public const string Header = "level,plays,first_try,within_3_revives,median_moves,stuck";

    public static LevelReport Of(int level, IReadOnlyCollection<PlayOutcome> plays)
    {
        int[] moves = [.. plays.Where(play => play.Fault is null).Select(play => play.Moves).Order()];
        // Of 20 won plays this takes the 11th smallest; when every play got stuck it gives 0.
        var median = moves.ElementAtOrDefault(moves.Length / 2);
        return new LevelReport(level, plays.Count, WonWithin(0), WonWithin(3), median, plays.Count - moves.Length);

        // Stuck plays count as not won but stay in the divisor. Average throws on no plays, so
        // there must be at least one.
        double WonWithin(int revives) => plays.Average(play => play.Fault is null && play.Revives <= revives ? 1 : 0);
    }

    public static LevelReport Parse(string line) =>
        Array.ConvertAll(line.Split(','), cell => double.Parse(cell, CultureInfo.InvariantCulture))
            is [var level, var plays, var firstTry, var withinThree, var moves, var stuck]
            ? new LevelReport((int)level, (int)plays, firstTry, withinThree, (int)moves, (int)stuck)
            : throw new FormatException($"Expected {Header}, not {line}");

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture, $"{Level},{Plays},{FirstTry:0.000},{WithinThreeRevives:0.000},{MedianMoves},{Stuck}");
}
