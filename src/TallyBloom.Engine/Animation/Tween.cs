namespace TallyBloom.Engine.Animation;

/// <summary>
/// A sequence of changes, built in one fluent line and already running:
/// <c>icon.Animate().Wait(0.2f).MoveTo(home, 0.5f).And.ScaleTo(1, 0.5f).Then(AllowTap)</c>.
/// It runs while its owner is hidden and dies with it.
/// </summary>
public sealed partial class Tween : Job
{
    private readonly List<TweenStep> _steps = [];
    private Node _subject;
    private float _length;
    private float _lastStart;
    private bool _joinsLast;
    private int _runsLeft = 1;
    private float _time;

    internal Tween(Node owner) : base(owner) => _subject = owner;

    /// <summary>The next step starts together with the one before it.</summary>
    public Tween And
    {
        get
        {
            _joinsLast = true;
            return this;
        }
    }

    /// <summary>The steps from here on change another node. The tween still belongs to the first.</summary>
    public Tween On(Node subject)
    {
        _subject = subject;
        return this;
    }

    public Tween On(Component subject) => On(subject.Node);

    public Tween Wait(float seconds) => Append(seconds, Ease.Linear, null, static _ => { });

    public Tween Then(Action callback) => Append(0, Ease.Linear, null, _ => callback());

    /// <summary>Plays the whole sequence this many times in all; for ever when no number is given.</summary>
    public Tween Loop(int times = int.MaxValue)
    {
        _runsLeft = times;
        return this;
    }

    /// <summary>Hands every value between two numbers to the callback.</summary>
    public Tween Count(float from, float to, float seconds, Action<float> set, Ease ease = Ease.OutQuad) =>
        Append(seconds, ease, null, t => set(float.Lerp(from, to, t)));

    internal override void Advance(float seconds)
    {
        _time += seconds;
        for (var i = 0; i < _steps.Count && IsActive; i++)
            Log.Guard((Step: _steps[i], Time: _time), static at => at.Step.Seek(at.Time));

        if (_time < _length - Slack) return;
        if (--_runsLeft <= 0) Stop();

        _time = MathF.Max(0, _time - _length);
        foreach (var step in _steps) step.Rewind();
    }

    private Tween Append(float seconds, Ease ease, Action? begin, Action<float> apply)
    {
        if (!_joinsLast) _lastStart = _length;
        _joinsLast = false;
        _steps.Add(new TweenStep(_lastStart, seconds, ease, begin, apply));
        _length = MathF.Max(_length, _lastStart + seconds);
        return this;
    }
}
