namespace TallyBloom.Desktop.Startup;

/// <summary>A reason why the game cannot start, put in one line for the player.</summary>
/// <param name="runningCopy">When another copy plays on the same data folder, its process, if it said which it is.</param>
internal sealed class StartupException(string message, int exitCode = 1, bool isAnotherCopy = false, int? runningCopy = null)
    : Exception(message)
{
    public int ExitCode => exitCode;

    public bool IsAnotherCopy => isAnotherCopy;

    public int? RunningCopy => runningCopy;
}
