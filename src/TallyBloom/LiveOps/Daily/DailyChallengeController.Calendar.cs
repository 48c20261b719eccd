/*
 * Shows one month at a time in a fixed set of cells that are made once and refilled. CreateCells
 * must run before the first ShowMonth, because refreshCalendar calls every cell. ShowMonth stores
 * the month and redraws; TurnMonth checks the limits, goes through ShowMonth and then fades the
 * page in.
 */
using static System.FormattableString;

namespace TallyBloom.LiveOps.Daily;

// The month shown, and its grid of days from Sunday to Saturday.
public sealed partial class DailyChallengeController
{
    private const int DaysPerWeek = 7;
    /// <summary>
    /// A 31-day month that starts on a Saturday needs 6 + 31 = 37 cells, hence six rows.
    /// </summary>
    private const int MostWeeks = 6;
    private const float TurnSeconds = 0.25f;

    private static readonly Vector2 RoomyCell = new(120, 100);
    private static readonly Vector2 SixWeekCell = new(120, 86);

    [Bind] private Node content = null!;
    [Bind] private GridLayout calendarLayout = null!;
    [Bind] private Template dayPrefab = null!;
    [Bind] private Label monthLabel = null!;
    [Bind] private Button btnLeft = null!;
    [Bind] private Button btnRight = null!;

    private readonly DailyChallengeItemController[] dailyChallengeItems =
        new DailyChallengeItemController[MostWeeks * DaysPerWeek];

    /// <summary>The first day of the month shown.</summary>
    private DateTime selectMonth;

    private DateTime MonthLast => selectMonth.AddMonths(1).AddDays(-1);

    private void CreateCells()
    {
        for (var index = 0; index < dailyChallengeItems.Length; index++)
        {
            dailyChallengeItems[index] = dayPrefab.Instantiate<DailyChallengeItemController>(content);
            dailyChallengeItems[index].init(index, this);
        }
    }

    /// <summary>
    /// The month must be given as its first day: its weekday places the grid, and it is compared
    /// directly with Months.Current.
    /// </summary>
    private void ShowMonth(DateTime month)
    {
        selectMonth = month;
        refreshCalendar(anim: false, null);
    }

    /// <param name="anim">A day has just been won: should it complete the month, the trophy is awarded first.</param>
    private void refreshCalendar(bool anim, Action? callback)
    {
        // totalDays is the last day's offset from the first, 30 in a 31-day month, not the number
        // of days.
        var (firstDayOfWeek, totalDays) = ((int)selectMonth.DayOfWeek, MonthLast.Day - 1);
        Log.Info(Invariant($"[calendar] selectMonth = {selectMonth:d}"));
        Log.Info(Invariant($"[calendar] monthFirst = {selectMonth:d}"));
        Log.Info(Invariant($"[calendar] monthLast = {MonthLast:d}"));
        Log.Info(Invariant($"[calendar] firstDaysInWeek = {firstDayOfWeek}"));
        Log.Info(Invariant($"[calendar] totalDays = {totalDays}"));

        var recommendDate = getRecommendDate();
        foreach (var cell in dailyChallengeItems) cell.refreshUI(selectMonth, firstDayOfWeek, totalDays, recommendDate);

        refreshCalendarBtn();
        monthLabel.Text = Invariant($"{Months.NameOf(selectMonth)} {selectMonth.Year}");
        // The sum is the last day's cell, counted from 0. A 31-day month starting on Friday gives
        // 5 + 30 = 35, the first cell of a sixth row, so cells get lower; starting on Thursday it
        // gives 34 and five rows do.
        calendarLayout.CellSize = firstDayOfWeek + totalDays >= (MostWeeks - 1) * DaysPerWeek ? SixWeekCell : RoomyCell;
        RefreshTrophy(anim, callback);
    }

    private void refreshCalendarBtn()
    {
        btnLeft.Node.Active = selectMonth > DailyChallengeManager.FirstMonth;
        btnRight.Node.Active = selectMonth < Months.Current;
    }

    /// <summary>The month's latest day that can still be won, else its latest day.</summary>
    private DateTime getRecommendDate()
    {
        // In the current month the search starts from today, so no future day is recommended.
        var latest = selectMonth == Months.Current ? TimeUtil.getToday() : MonthLast;
        // Walks back to the 1st: from the 10th, with the 10th and 9th won, it gives the 8th.
        return Enumerable.Range(0, latest.Day)
            .Select(daysBack => latest.AddDays(-daysBack))
            .FirstOrDefault(day => !Daily.isLevelFinish(day), latest);
    }

    [Handler] private void onClickLeft() => TurnMonth(-1);

    [Handler] private void onClickRight() => TurnMonth(1);

    private void TurnMonth(int step)
    {
        var month = selectMonth.AddMonths(step);
        // Keeps to the same limits by which refreshCalendarBtn hides the arrows.
        if (month < DailyChallengeManager.FirstMonth || month > Months.Current) return;

        ShowMonth(month);
        foreach (var page in (Node[])[content, trophyImage.Node])
        {
            // Ends a fade still running from a quick earlier tap, so that two do not drive the
            // same alpha.
            page.StopTweens();
            page.Alpha = 0;
            page.Animate().FadeTo(1, TurnSeconds);
        }
    }
}
