namespace TallyBloom.Framework.Effects;

/// <summary>Plays its node's particle effect once and reports the end.</summary>
public sealed class ParticleController : Component
{
    public Action? endCallback { get; set; }

    protected override void OnStart()
    {
        var effect = Node.Require<ParticleEffect>();
        effect.StopLooping();
        effect.Stopped += () => endCallback?.Invoke();
    }
}
