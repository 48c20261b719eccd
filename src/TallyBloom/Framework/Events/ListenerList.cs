namespace TallyBloom.Framework.Events;

/// <summary>The listeners of one event, in the order they were added.</summary>
internal sealed class ListenerList
{
    // Replaced on every change, so that listeners can come and go in the middle of a dispatch.
    private Listener[] _listeners = [];

    /// <summary>Leaves out those whose owner is gone, which the next addition drops.</summary>
    public int Count => _listeners.Count(listener => !listener.IsOrphan);

    public void Add(Delegate handler, Component? owner = null) =>
        _listeners = [.. _listeners.Where(listener => !listener.IsOrphan), new Listener(handler, owner)];

    public void Remove(Delegate handler) => _listeners = Array.FindAll(_listeners, listener => !listener.Handler.Equals(handler));

    public void Invoke(IEventParam? param)
    {
        var listeners = _listeners;
        foreach (var listener in listeners)
        {
            var wasRemoved = listeners != _listeners && !_listeners.Contains(listener);
            if (wasRemoved || listener.IsOrphan) continue;

            // A screen that fails to refresh must not abort the change of state that raised the event.
            if (listener.Handler is Action plain) Log.Guard(plain);
            else Log.Guard(param, (Action<IEventParam?>)listener.Handler);
        }
    }

    private readonly record struct Listener(Delegate Handler, Component? Owner)
    {
        public bool IsOrphan => Owner is { IsDestroyed: true };
    }
}
