/*
 * Maps a test's number to a group letter, holds it in memory for each test and passes it on to
 * AnalyticsManager.
 */
namespace TallyBloom.Services.Analytics;

/// <summary>Keeps the player's group, "a" to "d", in each A/B test and reports it with the analytics.</summary>
public sealed class ABTestManager : Singleton<ABTestManager>
{
    private const string ControlGroup = "a";

    private readonly Dictionary<ABTestGroup, string> groupMap = [];

    /// <summary>
    /// Each test defaults to 1, which setABGroup maps to the control group.
    /// </summary>
    public Dictionary<string, long> getDefaultGroup() => Enum.GetNames<ABTestGroup>().ToDictionary(name => name, _ => 1L);

    public void setABGroup(string group, long groupVer)
    {
        // A name that is not a member of the enum, case included, is ignored, so Parse does not
        // throw.
        if (Enum.IsDefined(typeof(ABTestGroup), group)) setABGroup(Enum.Parse<ABTestGroup>(group), (int)groupVer);
    }

    public void setABGroup(ABTestGroup group, int groupVer)
    {
        // For example 3 gives "c", while 0, 1 or 7 give "a".
        var letter = groupMap[group] = groupVer switch
        {
            2 => "b",
            3 => "c",
            4 => "d",
            _ => ControlGroup,
        };
        AnalyticsManager.Instance.setABTestGroup((int)group, letter);
    }

    public string getGroup(ABTestGroup groupVer) => groupMap.GetValueOrDefault(groupVer, ControlGroup);
}
