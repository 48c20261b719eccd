/*
 * Counts frame time down and calls back when none is left, at most once per Advance.
 */
namespace TallyBloom.Engine.Animation;

/// <summary>A running timer; see <see cref="Timers"/>.</summary>
public sealed class Countdown : Job
{
    private readonly float _period;
    private readonly bool _repeats;
    private readonly Action _callback;
    private float _left;

    internal Countdown(Node? owner, float period, bool repeats, Action callback) : base(owner) =>
        (_period, _left, _repeats, _callback) = (period, period, repeats, callback);

    internal override void Advance(float seconds)
    {
        _left -= seconds;
        if (_left > Slack) return;

        // The overshoot shortens the next wait: with a period of 1 and -0.2 left, it is 0.8.
        if (_repeats) _left = MathF.Max(0, _left + _period);
        else Stop();
        Log.Guard(_callback);
    }
}
