using static System.FormattableString;

namespace TallyBloom.Framework.Utilities;

/// <summary>The game's one source of "now". Stamps and day numbers are UTC; dates that the player sees are local.</summary>
public static class TimeUtil
{
    public const long MILLISECS_PER_DAY = 86_400_000;
    public const int SecondsPerMinute = 60;
    public const int SecondsPerHour = 3600;
    public const int SecondsPerDay = 86_400;

    /// <summary>The date and time on the player's wall clock.</summary>
    public static DateTime LocalNow => Clock.GetLocalNow().DateTime;

    /// <summary>Whole seconds since 1970, cut off rather than rounded: the energy clock's unit.</summary>
    public static int UnixSeconds => (int)(getTimeStamp() / 1000);

    private static TimeProvider Clock => App.Current.Host.Clock;

    private static TimeSpan SinceEpoch => Clock.GetUtcNow() - DateTimeOffset.UnixEpoch;

    /// <summary>Milliseconds since 1970.</summary>
    public static long getTimeStamp() => (long)Math.Round(SinceEpoch.TotalMilliseconds);

    public static int TotalSeconds() => (int)Math.Round(SinceEpoch.TotalSeconds);

    public static DateTime getToday() => LocalNow.Date;

    public static int getDayByTs(long ts) => (int)(ts / MILLISECS_PER_DAY);

    public static int getSecondsLeftOfToday() => SecondsPerDay - (int)LocalNow.TimeOfDay.TotalSeconds;

    /// <summary>The seconds until the day number next changes, at 00:00 UTC.</summary>
    public static int SecondsLeftOfDayNumber() => (int)((MILLISECS_PER_DAY - getTimeStamp() % MILLISECS_PER_DAY) / 1000);

    /// <summary>A countdown: "1d 1h", "01:02:05" or "02:05". Whole numbers throughout, so that no span is too long for it.</summary>
    public static string getLetterTime(long totalSeconds, bool showHour = false)
    {
        var left = Math.Max(0, totalSeconds);
        if (left >= SecondsPerDay) return Invariant($"{left / SecondsPerDay}d {left % SecondsPerDay / SecondsPerHour}h");

        var (hours, minutes, seconds) = (left / SecondsPerHour, left % SecondsPerHour / SecondsPerMinute, left % SecondsPerMinute);
        return showHour || hours > 0 ? Invariant($"{hours:00}:{minutes:00}:{seconds:00}") : Invariant($"{minutes:00}:{seconds:00}");
    }
}
