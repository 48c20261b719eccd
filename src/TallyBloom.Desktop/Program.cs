/*
 * Parses the command line, then prints the help or version or plays the game, and turns the
 * expected start-up failures into a message and an exit code. Play opens the data folder and reads
 * the settings on pool threads while the main thread warms up the game and makes the window. It
 * then joins that work, starts the game and runs the loop until it returns.
 */
using System.Reflection;
using TallyBloom.Desktop.Startup;
using TallyBloom.Desktop.Windowing;
using TallyBloom.Engine.Diagnostics;
using TallyBloom.Engine.Hosting;
using TallyBloom.Framework.Resources;
using TallyBloom.Sdks;
using TallyBloom.Services;
using TallyBloom.Settings;

namespace TallyBloom.Desktop;

/// <summary>The composition root: puts the real machine and the services that ship behind the game.</summary>
internal static class Program
{
    private const string IconSprite = "app_icon";

    private static string Version =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    private const string AlreadyOpen = $"{GameWindow.Title} is already open.";

    private static int Main(string[] arguments)
    {
        try
        {
            var options = LaunchOptions.Parse(arguments);
            if (options.WantsHelp) Answer(LaunchOptions.Usage);
            else if (options.WantsVersion) Answer($"{GameWindow.Title} {Version}");
            else Play(options);
            return 0;
        }
        catch (Exception exception) when (exception is StartupException or SettingsException or FileNotFoundException)
        {
            var reason = exception.Message.ReplaceLineEndings(" ");
            ParentConsole.BorrowFor(StandardStream.Error);
            Console.Error.WriteLine($"tally-bloom: {reason}");

            // A player who opens the game again wants the one that is open.
            if (exception is not StartupException { IsAnotherCopy: true } refusal) MessageBox.ShowError($"{GameWindow.Title} could not start:\n\n{reason}");
            else if (!RunningCopy.TryRaise(refusal.RunningCopy)) MessageBox.ShowNotice(AlreadyOpen);
            // A StartupException carries its own code, such as 2 for a misused option; the other
            // caught kinds give 1.
            return (exception as StartupException)?.ExitCode ?? 1;
        }
    }

    private static void Answer(string text)
    {
        ParentConsole.BorrowFor(StandardStream.Output);
        Console.WriteLine(text);
    }

    private static void Play(LaunchOptions options)
    {
        // The graphics driver takes longest to start, so the data folder is opened meanwhile.
        var opening = Task.Run(() => new DesktopMachine(options.DataFolder, options.Size ?? GameWindow.DesignSize));
        var reading = Task.Run(() => GameSettings.Load(DesktopMachine.PackageFolder, options.DataFolder));
        Game.WarmUp();
        using var window = OpenWindow(options, opening, reading);
        // OpenWindow has already waited for both tasks, so reading Result here and below neither
        // blocks nor wraps a failure in an AggregateException. The usings unwind in reverse: loop,
        // app, machine, then window.
        using var machine = opening.Result;
        var host = machine.Host;
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => host.Log.Write(LogLevel.Error, $"{crash.ExceptionObject}");

        // Developer mode comes from the command line alone, replacing whatever the loaded settings
        // held.
        var settings = reading.Result with { DeveloperMode = options.IsDeveloper };
        _ = Game.Rehearse(host, settings);
        using var app = new App(host);
        var services = OutsideServices.CreateLocal(host, new ServiceScreens(), DesktopNotifier.Show);
        Game.Start(settings, services, readsAhead: true);
        // A null at any step of the lookup leaves the icon unset, and the game runs on.
        if (AtlasLoader.Instance.commonAtlas?.GetSprite(IconSprite)?.EncodedFor(density: 1) is { } icon) window.SetIcon(icon);

        using var loop = new WindowLoop(window, app);
        loop.Run();
    }

    /// <summary>Returns once the other work is done too. If several things are wrong, theirs is the fault reported.</summary>
    private static GameWindow OpenWindow(LaunchOptions options, params Task[] meanwhile)
    {
        try
        {
            return new GameWindow(options.Size);
        }
        finally
        {
            // Runs even when making the window throws, and a task's exception then replaces the
            // window's. GetResult rethrows the task's own exception, where Wait would wrap it in
            // an AggregateException that Main's filter does not match.
            foreach (var task in meanwhile) task.GetAwaiter().GetResult();
        }
    }
}
