namespace TallyBloom.Framework.Effects;

/// <summary>A reward on its way to a counter. It has no close area, so a tap does not end it.</summary>
public abstract class FlyEffect : UITipsBase
{
    /// <summary>A world position.</summary>
    private protected Vector2 targetPos;
    private protected Action? callback;
    private protected float mainDelay;

    private protected void Land()
    {
        if (callback is not null) Log.Guard(callback);
        Close();
    }
}
