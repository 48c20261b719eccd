/*
 * Keeps one ListenerList for each event name. Adding a listener, here or through
 * ComponentEvents.Listen, goes through ListenersOf, which creates the list on demand; removing and
 * triggering go through Find and do nothing for an unknown name.
 */
namespace TallyBloom.Framework.Events;

/// <summary>The event bus. Listeners run at once, inside <see cref="TriggerEvent"/>, in the order they were added.</summary>
public sealed partial class EventManager : Singleton<EventManager>
{
    private readonly Dictionary<string, ListenerList> _eventDictionary = [];

    internal IReadOnlyDictionary<string, ListenerList> Listeners => _eventDictionary;

    public static new void Release()
    {
        // Empties the lists too, so an event raised on a reference kept to the old instance
        // reaches nobody.
        if (InstanceExists) Instance._eventDictionary.Clear();
        Singleton<EventManager>.Release();
    }

    public void AddListener(string eventName, Action<IEventParam?> listener) => ListenersOf(eventName).Add(listener);

    public void AddListener(string eventName, Action listener) => ListenersOf(eventName).Add(listener);

    /// <summary>
    /// Matches by delegate equality and drops every match, so a listener added twice goes with one
    /// call.
    /// </summary>
    public void RemoveListener(string eventName, Action<IEventParam?> listener) => Find(eventName)?.Remove(listener);

    public void RemoveListener(string eventName, Action listener) => Find(eventName)?.Remove(listener);

    public void TriggerEvent(string eventName, IEventParam? param = null) => Find(eventName)?.Invoke(param);

    internal ListenerList ListenersOf(string eventName) => _eventDictionary[eventName] = Find(eventName) ?? new ListenerList();

    private ListenerList? Find(string eventName) => _eventDictionary.GetValueOrDefault(eventName);
}
