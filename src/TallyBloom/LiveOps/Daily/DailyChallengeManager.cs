using System.Globalization;

namespace TallyBloom.LiveOps.Daily;

/// <summary>
/// The state of the daily challenge. Each day's key holds 0 until it is started, then the level drawn for it, then -1 once won.
/// </summary>
public sealed class DailyChallengeManager : Singleton<DailyChallengeManager>
{
    private const string ProgressSuffix = "_progress";
    private const string RewardReason = "daily_challenge_complete";
    private const int Won = -1;
    private const int NoProgress = -1;

    /// <summary>The coins of the day just won, until the calendar shows them.</summary>
    private OwedReward? _owed;

    /// <summary>The calendar goes back no further.</summary>
    public static DateTime FirstMonth { get; } = new(2023, 1, 1);

    public int unlockLevel { get; private set; } = 36;

    private static Item[] Reward => TableManager.getGameConfig().getDailyChellengeReward() is { } reward ? [reward] : [];

    public static string KeyOf(DateTime date) => string.Create(CultureInfo.InvariantCulture, $"Daily_{date:yyyyMMdd}");

    public void setUnlockLevel(int level)
    {
        unlockLevel = level;
        EventManager.Instance.TriggerEvent(EventManager.Keys.UpdateDailyChallengeUnlock);
    }

    /// <summary>The level drawn for a started day; 0 before that, and below 0 once the day is won.</summary>
    public int LevelOf(DateTime date) => LocalStorage.GetInt(KeyOf(date));

    public bool isLevelFinish(DateTime date) => LevelOf(date) < 0;

    /// <summary>The day's coins are owed from here on, though two popups and a flight still lie before them.</summary>
    public void setDailyFinish(string dayKey)
    {
        if (LocalStorage.GetInt(dayKey) >= 0)
        {
            _owed?.Pay();
            _owed = OwedReward.Of(Reward, RewardReason);
        }

        LocalStorage.SetInt(dayKey, Won);
        LocalStorage.DeleteKey(dayKey + ProgressSuffix);
    }

    /// <summary>Flies the coins of the day just won to the counter, once.</summary>
    public void CollectReward()
    {
        if (_owed?.HandOver() == true) EffectManager.Instance.showRewardAnim(Reward, null, RewardReason);
    }

    /// <param name="progress">In percent.</param>
    public void updateDailyProgress(string dayKey, int progress) => LocalStorage.SetInt(dayKey + ProgressSuffix, progress);

    /// <summary>In percent, or -1 for a day without an unfinished board.</summary>
    public int getProgress(string dayKey) => LocalStorage.GetInt(dayKey + ProgressSuffix, NoProgress);

    public void getMonthProgress(DateTime month, out int completeDay, out int totalDays)
    {
        totalDays = DateTime.DaysInMonth(month.Year, month.Month);
        completeDay = Enumerable.Range(1, totalDays).Count(day => isLevelFinish(new DateTime(month.Year, month.Month, day)));
    }
}
