namespace TallyBloom.Desktop.Startup;

/// <summary>A reason why the game cannot start, put in one line for the player.</summary>
internal sealed class StartupException(string message, int exitCode = 1) : Exception(message)
{
    public int ExitCode => exitCode;
}
