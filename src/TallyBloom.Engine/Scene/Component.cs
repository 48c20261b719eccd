using TallyBloom.Engine.Templates;

namespace TallyBloom.Engine.Scene;

/// <summary>
/// Behaviour attached to a <see cref="Scene.Node"/>. An exception in any call below is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private bool _started;

    public Node Node { get; internal set; } = null!;

    [Bind]
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (Node is not null) Sync();
        }
    }

    /// <summary>Enabled, on a node that is shown.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed => Node.IsDestroyed;

    internal bool IsCreated { get; private set; }

    /// <summary>The frame phases whose lists hold this component.</summary>
    internal FramePhases Listed { get; set; }

    /// <summary>Once, when the node is first shown, after the template's fields are bound.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, on the first frame in which the component runs, before it is updated or drawn.</summary>
    protected virtual void OnStart() { }

    protected internal virtual void OnUpdate(float seconds) { }

    /// <summary>After the frame's updates, timers, routines and tweens.</summary>
    protected internal virtual void OnEndOfFrame(float seconds) { }

    /// <summary>Last of all, when everything that the frame will show exists.</summary>
    protected internal virtual void OnLayout() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Reaches every created component, hidden ones too.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>An orderly quit. Reaches every created component, hidden ones too; preferences are saved after it.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>
    /// Catches up with the node's state. Any callback may change that state again, so it is read anew at each step.
    /// </summary>
    internal void Sync()
    {
        if (Node.ActiveInHierarchy && !IsCreated)
        {
            IsCreated = true;
            Log.Guard(this, static self => self.OnCreate());
        }

        var shouldRun = _enabled && Node.ActiveInHierarchy;
        if (shouldRun == IsRunning) return;

        IsRunning = shouldRun;
        if (shouldRun)
        {
            App.Current.Scene.Enlist(this, _started);
            Log.Guard(this, static self => self.OnEnable());
        }
        else
        {
            Log.Guard(this, static self => self.OnDisable());
        }
    }

    internal void Start()
    {
        if (_started || !IsRunning) return;
        _started = true;
        Log.Guard(this, static self => self.OnStart());
    }

    internal void Release()
    {
        if (!IsCreated) return;
        IsCreated = false;
        Log.Guard(this, static self => self.OnDestroy());
    }
}
