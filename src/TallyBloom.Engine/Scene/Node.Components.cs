using TallyBloom.Engine.Rendering;

namespace TallyBloom.Engine.Scene;

public sealed partial class Node
{
    private readonly List<Component> _components = [];

    /// <summary>What the node itself draws, beneath its children.</summary>
    public Graphic? Graphic { get; private set; }

    internal List<Component> Components => _components;

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        _components.Add(component);
        Graphic ??= component as Graphic;
        component.Sync();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match) return match;
        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The nearest such component on this node or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first such component on this node or under it, hidden or not.</summary>
    public T? GetInChildren<T>() where T : class => GetAllInChildren<T>().FirstOrDefault();

    public IEnumerable<T> GetAllInChildren<T>() where T : class => Subtree().SelectMany(node => node._components.OfType<T>());
}
