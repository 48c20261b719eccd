namespace TallyBloom.Services.Analytics;

/// <summary>The A/B tests. A test's number names its user property.</summary>
public enum ABTestGroup
{
    HueChangeTest = 1,
    LevelTest = 2,
}
