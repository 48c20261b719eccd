namespace TallyBloom.Framework.Device;

/// <summary>Keeps its node hidden for a while after it would first have been shown.</summary>
public sealed class Delay : Component
{
    [Bind] private float delayTime = 1;

    protected override void OnStart()
    {
        Node.Active = false;
        this.After(delayTime, () => Node.Active = true);
    }
}
