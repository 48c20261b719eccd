/*
 * Builds the soak command and plays a range of consecutive seeds side by side, one independent
 * game per seed. Create reads the options and hands them to Run, which gives each seed to
 * SoakRun.Play on a worker thread and prints its outcome as soon as it ends. The workers share
 * only a concurrent bag of results, which Summarise reads after the loop has finished. The exit
 * code tells a calling script whether a seed failed.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using TallyBloom.Sdks;

namespace TallyBloom.Harness.Soak;

internal static class SoakCommand
{
    public static Command Create()
    {
        var first = new Option<int>("--seed") { Description = "The first seed.", DefaultValueFactory = _ => 1 };
        var seeds = Counts.Option("--seeds", "How many seeds to play.", 16);
        var minutes = Counts.Option("--minutes", "Game minutes for each seed.", 30);
        var pictures = new Option<DirectoryInfo>("--pictures") { Description = "A folder for the screen at each fault." };

        var command = new Command("soak", "Plays for a long time, with faults, and looks for trouble.")
        {
            first, seeds, minutes, pictures,
        };
        command.SetAction(line =>
            Run(line.GetValue(first), line.GetValue(seeds), line.GetValue(minutes), line.GetValue(pictures)));
        return command;
    }

    private static int Run(int first, int count, int minutes, DirectoryInfo? pictures)
    {
        // Without --pictures this stays null, and no folder or picture is made.
        pictures?.Create();
        var results = new ConcurrentBag<SoakResult>();
        // Workers take one seed at a time instead of a chunk, so a long run does not hold up seeds
        // queued behind it. With first 5 and count 3 the seeds are 5, 6 and 7.
        var seeds = Partitioner.Create(Enumerable.Range(first, count), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(seeds, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, seed =>
        {
            var result = SoakRun.Play(seed, TimeSpan.FromMinutes(minutes), pictures);
            results.Add(result);

            // A finished run leaves native pictures behind, whose size the collector cannot see.
            GC.Collect();
            Console.WriteLine(result.Fault is null
                ? $"seed {seed}: clean, {result.LevelsWon} levels won, {result.Screens.Count} screens ({result.Profile})"
                : $"seed {seed}: FAILED ({result.Profile})\n  {result.Fault}\n"
                  + $"  replay: ./tally soak --seed {seed} --seeds 1 --minutes {minutes}");
        });

        Summarise([.. results], minutes);
        // One faulty seed is enough for exit code 1, however many others were clean.
        return results.Any(result => result.Fault is not null) ? 1 : 0;
    }

    private static void Summarise(SoakResult[] results, int minutes)
    {
        // The yardstick for coverage: the concrete types in these two assemblies that Sight counts
        // as screens. A new screen class there joins the total without a change here.
        var screens = new[] { typeof(Game), typeof(ServiceDialog) }
            .SelectMany(type => type.Assembly.GetTypes()).Where(type => !type.IsAbstract && Sight.IsScreen(type)).ToList();
        var missed = screens.Except(results.SelectMany(result => result.Screens)).Select(type => type.Name).Order().ToList();
        // The bag keeps no order, so seeds are sorted to make summaries comparable.
        var failed = results.Where(result => result.Fault is not null).Select(result => result.Seed).Order().ToList();
        var reached = screens.Count - missed.Count;

        Console.WriteLine(
            $"\n{results.Sum(result => result.Turns)} turns, {results.Sum(result => result.LevelsWon)} levels won, "
            + $"{results.Sum(result => result.Starts)} starts");
        // Integer division rounds down: 37 of 40 prints 92%, and 100% appears only when nothing is
        // missed.
        Console.WriteLine($"{reached} of {screens.Count} screens reached ({100 * reached / screens.Count}%)");
        if (missed.Count > 0) Console.WriteLine($"not reached: {string.Join(", ", missed)}");
        Console.WriteLine($"{results.Length - failed.Count} of {results.Length} seeds of {minutes} minutes are clean");
        if (failed.Count > 0) Console.WriteLine($"failed: {string.Join(' ', failed)}");
    }
}
