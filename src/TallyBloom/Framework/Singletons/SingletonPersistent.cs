namespace TallyBloom.Framework.Singletons;

/// <summary>A manager that lives in the scene. It is found or made on first use; a second one is destroyed as it wakes.</summary>
public abstract class SingletonPersistent<T> : Component where T : SingletonPersistent<T>, new()
{
    private static readonly RunLocal<T?> instance = new();

    public static T Instance => instance.Value is { IsDestroyed: false } live ? live : instance.Value = FindOrCreate();

    public static bool InstanceExists => instance.Value.IsAlive();

    public static void DestroySelf()
    {
        instance.Value?.Node.DestroyNow();
        instance.Value = null;
    }

    protected override void OnCreate()
    {
        if (!InstanceExists) instance.Value = (T)this;
        else if (instance.Value != this) Node.DestroyNow();
    }

    private static T FindOrCreate()
    {
        var scene = App.Current.Scene;
        return scene.Root.GetAllInChildren<T>().FirstOrDefault(Liveness.IsAlive) ?? new Node(typeof(T).Name, scene.Root).Add<T>();
    }
}
