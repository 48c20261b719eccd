namespace TallyBloom.Framework.Singletons;

/// <summary>A component of which the scene may hold one at a time. It is never made on demand.</summary>
public abstract class SingletonOnce<T> : Component where T : SingletonOnce<T>
{
    private static readonly RunLocal<T?> instance = new();

    public static T? Instance => instance.Value;

    protected override void OnCreate()
    {
        if (instance.Value is null) instance.Value = (T)this;
        else Node.Destroy();
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }
}
