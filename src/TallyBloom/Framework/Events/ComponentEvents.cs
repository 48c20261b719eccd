namespace TallyBloom.Framework.Events;

/// <summary>Listens to the event bus for as long as a component lives, with nothing to remove afterwards.</summary>
public static class ComponentEvents
{
    public static void Listen(this Component owner, string eventName, Action listener) =>
        EventManager.Instance.ListenersOf(eventName).Add(listener, owner);

    public static void Listen(this Component owner, string eventName, Action<IEventParam?> listener) =>
        EventManager.Instance.ListenersOf(eventName).Add(listener, owner);
}
