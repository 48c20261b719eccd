namespace TallyBloom.LiveOps.Daily;

/// <summary>The state of the daily challenge.</summary>
public sealed class DailyChallengeManager : Singleton<DailyChallengeManager>
{
    public int unlockLevel { get; private set; } = 36;

    public void updateDailyProgress(string dayKey, int progress) => LocalStorage.SetInt(dayKey + "_progress", progress);

    public void setDailyFinish(string dayKey)
    {
        LocalStorage.SetInt(dayKey, -1);
        LocalStorage.DeleteKey(dayKey + "_progress");
    }

    public void setUnlockLevel(int level)
    {
        unlockLevel = level;
        EventManager.Instance.TriggerEvent(EventManager.Keys.UpdateDailyChallengeUnlock);
    }
}
