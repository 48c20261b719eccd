/*
 * Builds the `kill` command, which plays the real game in several windows at once and reports how
 * each profile survived. The kills are split into batches, and each batch is one `KillSeries` on
 * its own profile. Outcomes are printed as they arrive, then totalled, and the exit code is 0 only
 * when no outcome has a fault.
 */
using System.CommandLine;
using TallyBloom.Harness.Soak;
using TallyBloom.Harness.Window;

namespace TallyBloom.Harness.Kills;

internal static class KillCommand
{
    /// <summary>Few enough for a profile to stay among the levels whose every move is logged.</summary>
    private const int KillsPerProfile = 20;

    private const int CoresPerWindow = 3;

    public static Command Create()
    {
        var times = Counts.Option("--times", "How often to kill it.", 100);
        var manager = new Option<string>("--window-manager")
        {
            Description = "The window manager to play under, or \"none\".", DefaultValueFactory = _ => VirtualDisplay.UsualWindowManager,
        };
        var command = new Command("kill", "Kills the real game at random moments, and checks what it has kept.") { times, manager };
        // "none" becomes null, which `KillSeries.Play` takes as no window manager.
        command.SetAction(line => Run(line.GetValue(times), line.GetValue(manager) is { } name and not "none" ? name : null));
        return command;
    }

    private static int Run(int times, string? windowManager)
    {
        if (!VirtualDisplay.IsAvailable)
        {
            Console.Error.WriteLine("This needs Linux, with Xvfb, xdotool, xwininfo and a window manager (or --window-manager none).");
            return 1;
        }

        // The batch index is the seed, so 50 kills give batches of 20, 20 and 10 with seeds 0, 1
        // and 2. Eight cores allow 8 / 3 + 1 = 3 windows; the added one keeps the degree valid
        // below three cores. An exception in a series surfaces from `ToList`, before any totals.
        var outcomes = Enumerable.Range(0, times).Chunk(KillsPerProfile).Index()
            .AsParallel().WithDegreeOfParallelism(Environment.ProcessorCount / CoresPerWindow + 1)
            .SelectMany(batch => KillSeries.Play(seed: batch.Index, batch.Item.Length, windowManager).Select(Announce)).ToList();

        // A single lost move is counted separately and is no fault by itself.
        var sound = outcomes.Count(outcome => outcome.Fault is null);
        Console.WriteLine($"\n{outcomes.Sum(each => each.Moves)} moves made, {outcomes.Sum(each => each.LevelsWon)} levels won");
        Console.WriteLine($"{outcomes.Count(outcome => outcome.LostMove)} kills lost the move in progress");
        Console.WriteLine($"{sound} of {times} kills left the profile whole");
        return sound == times ? 0 : 1;
    }

    /// <summary>
    /// Runs on the query's worker threads, so lines from different profiles interleave.
    /// </summary>
    private static KillOutcome Announce(KillOutcome outcome)
    {
        Console.WriteLine($"killed at level {outcome.Level} after {outcome.Moves} moves: {outcome.Fault ?? "whole"}");
        return outcome;
    }
}
