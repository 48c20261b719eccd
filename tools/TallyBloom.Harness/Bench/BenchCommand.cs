using System.CommandLine;
using TallyBloom.Desktop.Startup;

namespace TallyBloom.Harness.Bench;

/// <summary>Runs every measurement and prints its figures as "name value" lines.</summary>
internal static class BenchCommand
{
    private static readonly IMeasurement[] All = [new SpriteSceneMeasurement(), new BoardMeasurement()];

    public static Command Create()
    {
        var command = new Command("bench", "Measures speed and memory against a bare window, and prints \"name value\" lines.");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        try
        {
            using var stage = new BenchStage();
            Console.Error.WriteLine($"Measuring on the {stage.Window.SurfaceName} surface.");
            foreach (var figure in All.SelectMany(measurement => measurement.Measure(stage))) Console.WriteLine(figure);
            return 0;
        }
        catch (StartupException exception)
        {
            Console.Error.WriteLine($"bench: {exception.Message}");
            return exception.ExitCode;
        }
    }
}
