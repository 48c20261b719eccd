namespace TallyBloom.Engine.Animation;

/// <summary>
/// Calls back after a delay. A bound timer runs while its node is hidden and dies with it; 0 s means next frame.
/// </summary>
public static class Timers
{
    /// <summary>A timer that belongs to no node.</summary>
    public static Countdown After(float seconds, Action callback) => Start(null, seconds, false, callback);

    /// <summary>A repeating timer that belongs to no node.</summary>
    public static Countdown Every(float seconds, Action callback) => Start(null, seconds, true, callback);

    public static Countdown After(this Node owner, float seconds, Action callback) => Start(owner, seconds, false, callback);

    public static Countdown After(this Component owner, float seconds, Action callback) =>
        Start(owner.Node, seconds, false, callback);

    public static Countdown Every(this Component owner, float seconds, Action callback) =>
        Start(owner.Node, seconds, true, callback);

    public static void StopTimers(this Node owner) => App.Current.Timers.StopOwnedBy(owner);

    private static Countdown Start(Node? owner, float seconds, bool repeats, Action callback) =>
        App.Current.Timers.Add(new Countdown(owner, seconds, repeats, callback));
}
