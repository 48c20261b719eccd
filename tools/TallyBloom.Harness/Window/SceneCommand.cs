using System.CommandLine;
using TallyBloom.Desktop.Startup;
using TallyBloom.Desktop.Windowing;

namespace TallyBloom.Harness.Window;

/// <summary>A hidden command that shows a scene of its own in the desktop window. It takes the game's options.</summary>
internal static class SceneCommand
{
    public static Command Create(string name, Action buildScene)
    {
        var command = new Command(name) { Hidden = true, TreatUnmatchedTokensAsErrors = false };
        command.SetAction(line => Run(LaunchOptions.Parse([.. line.UnmatchedTokens]), buildScene));
        return command;
    }

    private static void Run(LaunchOptions options, Action buildScene)
    {
        using var machine = new DesktopMachine(options.DataFolder, options.Size ?? GameWindow.DesignSize);
        using var window = new GameWindow(options.Size);
        using var app = new App(machine.Host);
        buildScene();
        using var loop = new WindowLoop(window, app);
        loop.Run();
    }
}
