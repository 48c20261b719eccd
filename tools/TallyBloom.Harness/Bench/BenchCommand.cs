/*
 * Runs the chosen measurements one after another on a shared BenchStage, collects their figures,
 * and prints them once all are done. Progress goes to stderr, so stdout holds nothing but figures.
 * A name accepted by the option is a key of Measurements, which also gives the default order.
 */
using System.CommandLine;
using TallyBloom.Desktop.Startup;
using TallyBloom.Harness.Processes;

namespace TallyBloom.Harness.Bench;

/// <summary>Runs every measurement and prints its figures as "name value" lines.</summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        var only = new Option<string[]>("--only") { Description = "Takes just this measurement; may be repeated." };
        only.AcceptOnlyFromAmong([.. Measurements.Keys]);

        var command =
            new Command("bench", "Measures speed and memory against a bare window, and prints \"name value\" lines.") { only };
        // Without the option every measurement runs. Given names run in the order given, and a
        // repeated name is measured again, with the larger value printed.
        command.SetAction(line => Run(line.GetValue(only) is { Length: > 0 } names ? names : Measurements.Keys));
        return command;
    }

    private static OrderedDictionary<string, IMeasurement> Measurements { get; } = new()
    {
        ["sprites"] = new SpriteSceneMeasurement(),
        ["board"] = new BoardMeasurement(),
        ["screens"] = new ScreenMeasurement(),
        ["start"] = new StartMeasurement(BuiltProgram.PublishedGame),
        ["hitches"] = new HitchMeasurement(),
        ["memory"] = new MemoryMeasurement(),
    };

    /// <summary>
    /// Returns 0 on success, a StartupException's own code, or 1 for the other two caught kinds. A
    /// failure in any measurement means that no figure is printed, not even those already taken.
    /// </summary>
    private static int Run(IEnumerable<string> names)
    {
        try
        {
            using var stage = new BenchStage();
            var figures = new List<Figure>();
            foreach (var name in names)
            {
                Console.Error.WriteLine($"Measuring {name} on the {stage.Window.SurfaceName} surface.");
                figures.AddRange(Measurements[name].Measure(stage));
            }

            // A figure that is taken in several places stands at its worst.
            foreach (var same in figures.GroupBy(figure => figure.Name)) Console.WriteLine(same.MaxBy(figure => figure.Value));
            return 0;
        }
        catch (Exception exception) when (exception is StartupException or PlayException or TimeoutException)
        {
            Console.Error.WriteLine($"bench: {exception.Message}");
            return (exception as StartupException)?.ExitCode ?? 1;
        }
    }
}
