using System.Globalization;

namespace TallyBloom.Services;

/// <summary>How long ago the player first ran the game.</summary>
internal static class ProfileAge
{
    public static long Milliseconds => TimeUtil.getTimeStamp() - CreatedAt.ToUnixTimeMilliseconds();

    /// <summary>A stored time that makes no sense reads as now.</summary>
    public static DateTimeOffset CreatedAt =>
        long.TryParse(ProfileManager.Instance.getCreateTime(), CultureInfo.InvariantCulture, out var stamp)
        && stamp >= 0 && stamp <= DateTimeOffset.MaxValue.ToUnixTimeMilliseconds()
            ? DateTimeOffset.FromUnixTimeMilliseconds(stamp)
            : DateTimeOffset.FromUnixTimeMilliseconds(TimeUtil.getTimeStamp());
}
