namespace TallyBloom.Framework.Device;

/// <summary>Holds an animator back for a moment each time its node is shown.</summary>
public sealed class AnimatorDelay : Component
{
    [Bind] private Animator animator = null!;
    [Bind] private float delay = 0;

    private Countdown? _wait;

    protected override void OnEnable()
    {
        animator.Enabled = false;
        _wait?.Stop();
        _wait = this.After(delay, () => animator.Enabled = true);
    }
}
