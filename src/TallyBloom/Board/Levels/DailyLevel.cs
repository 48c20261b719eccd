/*
 * Plays one day's challenge on a row that DrawnLevel draws once and stores under the day's bare
 * Key. The boards sit under the same Key behind two prefixes, so they don't overwrite the row id.
 * A win removes both boards through the base, then marks the day finished.
 */
using TallyBloom.LiveOps.Daily;

namespace TallyBloom.Board.Levels;

/// <summary>The challenge of one day.</summary>
public sealed class DailyLevel(string key, int id, DateTime date) : DrawnLevel(key, id)
{
    public DateTime Date => date;

    public override LevelType Type => LevelType.daily_challenge;

    public override string Title => Months.DayName(date);

    public override string SaveKey => MergeController.DAILY_MAP_KEY + Key;

    public override string OriginalKey => MergeController.DAILY_MAP_ORIGINAL + Key;

    internal override (string Whole, string Lead, string Tail) Heading
    {
        get
        {
            // For 5 March the text key is dc_month_3_short; its text is the lead, "5" the tail,
            // and the whole joins them with a space.
            var month = LocaleManager.L($"dc_month_{date.Month}_short");
            return ($"{month} {date.Day}", month, $"{date.Day}");
        }
    }

    internal override TableLevel? FindRow(int id) => TableManager.getDailyTableLevel(id);

    internal override void ReportProgress(int percent) => DailyChallengeManager.Instance.updateDailyProgress(Key, percent);

    internal override void AnnounceExit() => EventManager.Instance.TriggerEvent(EventManager.Keys.DailyChallengeGoHome);

    internal override void Complete()
    {
        base.Complete();
        DailyChallengeManager.Instance.setDailyFinish(Key);
    }

    private protected override TableLevel? DrawRow(int campaignLevel) => TableManager.getOneDailyTableLevel(campaignLevel);
}
