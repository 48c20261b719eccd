namespace TallyBloom.Framework.Events;

/// <summary>The listeners of one event, in the order they were added.</summary>
internal sealed class ListenerList
{
    // Replaced on every change, so that listeners can come and go in the middle of a dispatch.
    private Delegate[] _listeners = [];

    public void Add(Delegate listener) => _listeners = [.. _listeners, listener];

    public void Remove(Delegate listener) => _listeners = Array.FindAll(_listeners, other => !other.Equals(listener));

    public void Invoke(IEventParam? param)
    {
        var listeners = _listeners;
        foreach (var listener in listeners)
        {
            var wasRemoved = listeners != _listeners && !_listeners.Contains(listener);
            if (wasRemoved) continue;

            // A screen that fails to refresh must not abort the change of state that raised the event.
            if (listener is Action plain) Log.Guard(plain);
            else Log.Guard(param, (Action<IEventParam?>)listener);
        }
    }
}
