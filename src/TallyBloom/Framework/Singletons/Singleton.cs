namespace TallyBloom.Framework.Singletons;

/// <summary>A manager that needs no place in the scene. It is made on first use and lasts for the run.</summary>
public abstract class Singleton<T> where T : class, new()
{
    private static readonly RunLocal<T?> instance = new();

    public static T Instance => instance.Value ??= new T();

    public static bool InstanceExists => instance.Value is not null;

    public static void Release() => instance.Value = null;
}
