namespace TallyBloom.Engine.Animation.Particles;

/// <summary>The root of an effect: plays the emitters under it as one, and tells when all have finished.</summary>
public sealed class ParticleEffect : Component
{
    private Emitter[]? _emitters;

    public event Action? Stopped;

    /// <summary>Also destroys the node when it is hidden part-way, so that the effect never replays by surprise.</summary>
    public bool DestroyWhenStopped { get; set; }

    public bool IsPlaying { get; private set; }

    private Emitter[] Emitters => _emitters ??= [.. Node.GetAllInChildren<Emitter>()];

    public void Play()
    {
        foreach (var emitter in Emitters) emitter.Restart();
        IsPlaying = true;
    }

    /// <summary>Lets looping emitters run out.</summary>
    public void StopLooping()
    {
        foreach (var emitter in Emitters) emitter.Loop = false;
    }

    protected override void OnEnable() => Play();

    protected override void OnDisable()
    {
        if (DestroyWhenStopped) Node.Destroy();
    }

    protected internal override void OnEndOfFrame(float seconds)
    {
        if (!IsPlaying || !Array.TrueForAll(Emitters, static emitter => emitter.IsFinished)) return;

        IsPlaying = false;
        if (DestroyWhenStopped) Node.Destroy();
        Stopped?.Invoke();
    }
}
