using static System.FormattableString;

namespace TallyBloom.LiveOps.Daily;

/// <summary>What the calendar, the trophy room and the result popup all say and show of a month.</summary>
internal static class Months
{
    private static readonly Color Unearned = Color.FromBytes(150, 150, 150);

    /// <summary>The first day of this month.</summary>
    public static DateTime Current => FirstDayOf(TimeUtil.getToday());

    public static string NameOf(DateTime month) => LocaleManager.L(Invariant($"dc_month_{month.Month}"));

    /// <summary>Such as "March 5".</summary>
    public static string DayName(DateTime date) => $"{NameOf(date)} {date.Day}";

    /// <summary>Shows the month's trophy and its count of days won. Returns whether every day is.</summary>
    public static bool ShowTrophy(DateTime month, Image trophy, Label count)
    {
        DailyChallengeManager.Instance.getMonthProgress(month, out var won, out var days);
        count.Text = GameUtil.CountText(won, days);
        trophy.Sprite = AtlasLoader.Instance.commonAtlas?.GetSprite(Invariant($"daily_trophy{month.Month}"));
        trophy.SetNativeSize();
        SetEarned(trophy, won == days);
        return won == days;
    }

    public static void SetEarned(Image trophy, bool earned)
    {
        if (earned) UIUtil.RecoverGrayImage(trophy);
        else UIUtil.SetImageGray(trophy);
        trophy.Color = earned ? Color.White : Unearned;
    }

    private static DateTime FirstDayOf(DateTime date) => new(date.Year, date.Month, 1);
}
