/*
 * Checks the options, picks the ids of the chosen table that fall in the asked range, and plays
 * each of them through AutoPlayer. Refused input goes to stderr and ends with code 2, before any
 * level is played. Otherwise Run writes the CSV to one writer and the faults to the other, so that
 * the table can be piped on, and its result becomes code 0 or 1.
 */
using System.Collections.Concurrent;
using System.CommandLine;

namespace TallyBloom.Harness.Autoplay;

internal static class AutoplayCommand
{
    public static Command Create()
    {
        var table = new Option<string>("--table") { DefaultValueFactory = _ => LevelTable.All[0].Name };
        var levels = new Option<string>("--levels") { Description = "The first and last id, as A-B. Default: the whole table." };
        var plays = new Option<int>("--plays") { Description = "Plays of each level.", DefaultValueFactory = _ => 20 };
        var seed = new Option<int>("--seed") { Description = "Decides every board and move.", DefaultValueFactory = _ => 1 };
        table.AcceptOnlyFromAmong([.. LevelTable.All.Select(known => known.Name)]);

        var command = new Command("autoplay", "Prints, as CSV, how a bot fares on each level.") { table, levels, plays, seed };
        command.SetAction(line =>
        {
            if (ParseRange(line.GetValue(levels)) is not var (first, last)) return Refuse("--levels takes A-B, such as 1-100.");
            if (line.GetValue(plays) < 1) return Refuse("--plays takes a number from 1 up.");

            var chosen = LevelTable.Named(line.GetRequiredValue(table));
            var ids = Array.FindAll(chosen.ReadIds(), id => id >= first && id <= last);
            if (ids.Length == 0) return Refuse($"{chosen.Name} has no level from {first} to {last}.");

            return Run(chosen, ids, line.GetValue(plays), line.GetValue(seed), Console.Out, Console.Error) ? 0 : 1;
        });
        return command;
    }

    /// <summary>Prints a line for each level, in order, and says why each stuck play was. False when one was.</summary>
    public static bool Run(LevelTable table, int[] ids, int plays, int seed, TextWriter output, TextWriter errors)
    {
        // The query is lazy: levels are played only once the loop below pulls results. Load
        // balancing hands ids out as workers come free, since one level may take far longer than
        // its neighbour. Ordered and unbuffered, a finished line still waits for the lines of
        // earlier ids, but not for the whole table.
        var results = Partitioner.Create(ids, loadBalance: true).AsParallel().AsOrdered()
            .WithMergeOptions(ParallelMergeOptions.NotBuffered)
            .Select(id => (id, AutoPlayer.Play(table, id, plays, seed)));

        var sound = true;
        output.WriteLine(LevelReport.Header);
        foreach (var (id, outcomes) in results)
        {
            output.WriteLine(LevelReport.Of(id, outcomes));
            foreach (var (index, outcome) in outcomes.Index().Where(play => play.Item.Fault is not null))
            {
                errors.WriteLine($"Level {id}, play {index + 1}: {outcome.Fault}");
                sound = false;
            }
        }

        return sound;
    }

    /// <summary>
    /// No text means every id from 1 up, "7" means 7 to 7, and "3-9" means 3 to 9. A minus sign
    /// also splits, so "-5" gives an empty first part and null. A reversed "9-3" parses, but then
    /// matches no id and is refused by the caller.
    /// </summary>
    private static (int First, int Last)? ParseRange(string? text) => text?.Split('-') switch
    {
        null => (1, int.MaxValue),
        [var only] when int.TryParse(only, out var level) => (level, level),
        [var a, var b] when int.TryParse(a, out var first) && int.TryParse(b, out var last) => (first, last),
        _ => null,
    };

    private static int Refuse(string message)
    {
        Console.Error.WriteLine(message);
        return 2;
    }
}
