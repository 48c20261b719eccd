using System.Collections;

namespace TallyBloom.Engine.Animation;

/// <summary>
/// An iterator spread over frames. It yields null to wait a frame, a <see cref="Wait"/>, a <see cref="Job"/> to wait for
/// its end, or another iterator to run that first. It stops when its node is hidden.
/// </summary>
public sealed class Routine : Job
{
    private readonly Stack<IEnumerator> _stack = new();
    private readonly int _timesHiddenAtStart;
    private object? _awaited;

    internal Routine(Node owner, IEnumerator steps) : base(owner)
    {
        _timesHiddenAtStart = owner.TimesHidden;
        _stack.Push(steps);
    }

    /// <summary>Also runs the "finally" blocks that the iterators were inside.</summary>
    public override void Stop()
    {
        base.Stop();
        while (_stack.TryPop(out var steps)) (steps as IDisposable)?.Dispose();
    }

    internal override void Advance(float seconds)
    {
        if (!Owner!.ActiveInHierarchy || Owner.TimesHidden != _timesHiddenAtStart) Stop();
        var waiting = _awaited is Wait wait ? !wait.IsOver(seconds) : _awaited is Job { IsActive: true };
        if (waiting) return;

        try
        {
            RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Error(exception);
        }
    }

    private void RunToNextWait()
    {
        while (IsActive && _stack.TryPeek(out var steps))
        {
            if (!steps.MoveNext()) _stack.TryPop(out _);
            else if (steps.Current is IEnumerator inner) _stack.Push(inner);
            else
            {
                _awaited = steps.Current;
                return;
            }
        }

        Stop();
    }
}
