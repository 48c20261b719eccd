namespace TallyBloom.Engine.Animation;

/// <summary>Something that frame time drives: a timer, a routine or a tween. It ends when its owner is destroyed.</summary>
public abstract class Job
{
    /// <summary>Frame times add up inexactly; without this slack a wait of thirty frames could take thirty-one.</summary>
    internal const float Slack = 1e-4f;

    private bool _stopped;

    private protected Job(Node? owner) => Owner = owner;

    public bool IsActive => !_stopped && Owner is not { IsDestroyed: true };

    internal Node? Owner { get; }

    internal long BirthFrame { get; } = App.Current.Frame;

    /// <summary>Ends it where it stands; no further callback runs.</summary>
    public virtual void Stop() => _stopped = true;

    internal abstract void Advance(float seconds);
}
