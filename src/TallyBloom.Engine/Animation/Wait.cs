/*
 * Holds the test that a waiting routine repeats on each advance.
 */
namespace TallyBloom.Engine.Animation;

/// <summary>What a <see cref="Routine"/> yields to pause.</summary>
public sealed class Wait
{
    private readonly Func<float, bool> _isOver;

    private Wait(Func<float, bool> isOver) => _isOver = isOver;

    /// <summary>
    /// The captured seconds count down across calls, so one instance serves one wait.
    /// </summary>
    public static Wait Seconds(float seconds) => new(passed => (seconds -= passed) <= Job.Slack);

    public static Wait Until(Func<bool> condition) => new(_ => condition());

    internal bool IsOver(float passed) => _isOver(passed);
}
