using System.Collections.Concurrent;
using System.Reflection;

namespace TallyBloom.Engine.Scene;

/// <summary>The tree of nodes, and the per-frame calls of its components.</summary>
public sealed class SceneTree
{
    private static readonly ConcurrentDictionary<Type, FramePhases> PhasesByType = new();

    private readonly List<Component> _starting = [];
    private readonly List<Component> _updating = [];
    private readonly List<Component> _ending = [];
    private readonly List<Component> _layouts = [];
    private readonly Queue<Node> _doomed = new();

    internal SceneTree(Screen screen) => Root = Node.CreateRoot(screen);

    /// <summary>The canvas: its local space is canvas space.</summary>
    public Node Root { get; }

    /// <summary>While it is shown, time passes only for it and what it holds. The rest get frames of no length.</summary>
    public Node? Foreground { get; set; }

    /// <summary>The first component of that type anywhere in the tree. It searches, so keep the result.</summary>
    public T? Find<T>() where T : class => Root.GetInChildren<T>();

    internal void Enlist(Component component, bool started)
    {
        var wanted = PhasesByType.GetOrAdd(component.GetType(), OverriddenPhases) & ~component.Listed;
        if (started) wanted &= ~FramePhases.Start;

        component.Listed |= wanted;
        if (wanted.HasFlag(FramePhases.Start)) _starting.Add(component);
        if (wanted.HasFlag(FramePhases.Update)) _updating.Add(component);
        if (wanted.HasFlag(FramePhases.EndOfFrame)) _ending.Add(component);
        if (wanted.HasFlag(FramePhases.Layout)) _layouts.Add(component);
    }

    /// <summary>How much of a frame passes for what belongs to that node, or to none.</summary>
    internal float SecondsFor(Node? owner, float seconds)
    {
        if (Foreground is not { ActiveInHierarchy: true }) return seconds;

        while (owner is not null && owner != Foreground) owner = owner.Parent;
        return owner is null ? 0 : seconds;
    }

    internal void DestroyLater(Node node) => _doomed.Enqueue(node);

    internal void Update(float seconds) =>
        Run(_updating, FramePhases.Update, seconds, static call => call.Component.OnUpdate(call.Seconds));

    internal void EndFrame(float seconds)
    {
        Run(_ending, FramePhases.EndOfFrame, seconds, static call => call.Component.OnEndOfFrame(call.Seconds));
        while (_doomed.TryDequeue(out var node)) node.DestroyNow();
        Run(_layouts, FramePhases.Layout, seconds, static call => call.Component.OnLayout());
        StartNewcomers();
    }

    internal void Broadcast(Action<Component> call)
    {
        foreach (var component in Root.GetAllInChildren<Component>().ToArray())
            if (component.IsCreated) Log.Guard(component, call);
    }

    /// <summary>Most components override nothing, and so cost nothing per frame.</summary>
    private static FramePhases OverriddenPhases(Type type)
    {
        return If("OnStart", FramePhases.Start)
               | If(nameof(Component.OnUpdate), FramePhases.Update)
               | If(nameof(Component.OnEndOfFrame), FramePhases.EndOfFrame)
               | If(nameof(Component.OnLayout), FramePhases.Layout);

        FramePhases If(string method, FramePhases phase) =>
            type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType == typeof(Component)
                ? FramePhases.None
                : phase;
    }

    private void StartNewcomers()
    {
        for (var i = 0; i < _starting.Count; i++)
        {
            _starting[i].Listed &= ~FramePhases.Start;
            _starting[i].Start();
        }

        _starting.Clear();
    }

    /// <summary>Calls the running components in the order they were enabled, and drops the others from the list.</summary>
    private void Run(List<Component> list, FramePhases phase, float seconds, Action<(Component Component, float Seconds)> call)
    {
        StartNewcomers();
        var count = list.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (component.IsRunning)
            {
                list[kept++] = component;
                Log.Guard((component, SecondsFor(component.Node, seconds)), call);
            }
            else
            {
                component.Listed &= ~phase;
            }
        }

        list.RemoveRange(kept, count - kept);
    }
}
