/*
 * Maps the player's first three levels to numbered analytics steps. The four public methods differ
 * just in the table they hand to Send, which picks the entry by level.
 */
namespace TallyBloom.Flow.Level;

/// <summary>The numbered steps that analytics follows a new player through, over the first three levels.</summary>
internal static class FirstLevelSteps
{
    /// <summary>
    /// Entries stand in level order, since Send finds them by position and not by name.
    /// </summary>
    private static readonly (int, string)[] Starts = [(300, "level1_start"), (500, "level2_start"), (700, "level3_start")];
    private static readonly (int, string)[] Wins = [(400, "level1_win"), (600, "level2_win"), (800, "level3_win")];
    private static readonly (int, string)[] Fails = [(340, "level1_fail"), (510, "level2_fail"), (710, "level3_fail")];
    private static readonly (int, string)[] Retries = [(350, "level1_retry"), (520, "level2_retry"), (720, "level3_retry")];

    public static void LogStart(int level) => Send(Starts, level);

    public static void LogWin(int level) => Send(Wins, level);

    public static void LogFail(int level) => Send(Fails, level);

    public static void LogRetry(int level) => Send(Retries, level);

    private static void Send((int Id, string Name)[] steps, int level)
    {
        // Level 2 with Wins reads index 1 and sends 600, "level2_win"; level 0 or 4 sends nothing.
        if (level >= 1 && level <= steps.Length) LogManager.Instance.logUserStep(steps[level - 1].Id, steps[level - 1].Name);
    }
}
