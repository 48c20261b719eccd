using TallyBloom.Flow.Root;

namespace TallyBloom.LiveOps.Events;

/// <summary>The registry of live events.</summary>
public sealed class ActivityManager : Singleton<ActivityManager>
{
    /// <summary>The level from which events can be open.</summary>
    public int unlockLevel { get; private set; } = 36;

    public void setUnlockLevel(int level)
    {
        unlockLevel = level;
        EventManager.Instance.TriggerEvent(EventManager.Keys.UpdatePostCardUnlock);
    }

    public GameController? gameController { get; private set; }

    public void initActivityFromLocal(GameController controller) => gameController = controller;

    public void initActivityFromServer(string content) => LocalStorage.SetString("activityConfig", content);

    public bool checkActivityPopStart(GameController controller) => false;

    public bool checkActivityPopEnd() => false;
}
