using TallyBloom.Flow.Home;

namespace TallyBloom.LiveOps.Daily;

/// <summary>The calendar tab of the daily challenge.</summary>
public sealed class DailyChallengeController : HomeTabBase
{
    public static HomeTabBase? createAndPopup(Node parent, int index) => OpenTab("DailyChallenge", "DailyChallenge", parent, index);
}
