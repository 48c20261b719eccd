namespace TallyBloom.Engine.Animation;

/// <summary>One change on a tween's time line.</summary>
/// <param name="begin">Reads the values to start from, when the step's turn comes.</param>
/// <param name="apply">Takes the eased progress.</param>
internal sealed class TweenStep(float start, float duration, Ease ease, Action? begin, Action<float> apply)
{
    private bool _begun;
    private bool _done;

    public void Rewind() => _begun = _done = false;

    public void Seek(float time)
    {
        var elapsed = time - start;
        if (_done || elapsed < -Job.Slack) return;

        _done = elapsed >= duration - Job.Slack;
        if (!_begun) begin?.Invoke();
        _begun = true;
        apply(_done ? 1 : ease.Apply(MathF.Max(0, elapsed) / duration));
    }
}
