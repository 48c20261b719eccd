using TallyBloom.Harness.Services;
using TallyBloom.Sdks.Analytics;

namespace TallyBloom.Harness.Soak;

/// <summary>What one seed found, and how far it got.</summary>
internal sealed record SoakResult(int Seed, string Profile)
{
    /// <summary>Null for a clean run.</summary>
    public string? Fault { get; set; }

    public HashSet<Type> Screens { get; } = [];

    public int Turns { get; private set; }

    public int LevelsWon { get; private set; }

    public int Starts { get; private set; }

    /// <summary>Counts a turn. True when it shows a screen for the first time.</summary>
    public bool Record(Sight sight)
    {
        var known = Screens.Count;
        Screens.UnionWith(sight.Screens.Select(screen => screen.GetType()));
        Turns++;
        return Screens.Count > known;
    }

    public void Count(ProbedServices services)
    {
        LevelsWon = services.EventsNamed("level_complete").Count();
        Starts = services.Analytics.Calls.Count(call => call.Method == nameof(IAnalyticsService.CheckDependencies));
    }
}
