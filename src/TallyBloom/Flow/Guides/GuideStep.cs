namespace TallyBloom.Flow.Guides;

/// <summary>The guides that are shown once.</summary>
public enum GuideStep
{
    GuideTarget = 1,
    GuideGrass = 2,
    GuideBubble = 3,
    GuideMain = 4,
    GuideDailyChallenge = 8,
}
