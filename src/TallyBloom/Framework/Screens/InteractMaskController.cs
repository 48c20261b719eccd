namespace TallyBloom.Framework.Screens;

/// <summary>Swallows every tap while at least one animation holds it.</summary>
public sealed class InteractMaskController : Component
{
    private int _refCnt;

    /// <param name="mask">True takes a hold, false releases one.</param>
    public void Mask(bool mask)
    {
        _refCnt = Math.Max(0, _refCnt + (mask ? 1 : -1));
        Node.Active = isForbidTouch();
    }

    public bool isForbidTouch() => _refCnt > 0;

    protected override void OnCreate() => Node.CatchesTaps = true;
}
