using TallyBloom.Harness.Kills;
using TallyBloom.Tests.Desktop;

namespace TallyBloom.Tests.Reliability;

public sealed class KillTests
{
    [WindowFact]
    public void AKilledGameStartsAgainWithItsProfileWhole()
    {
        var outcomes = KillSeries.Play(seed: 1, kills: 3).ToList();

        Assert.Empty(outcomes.Select(outcome => outcome.Fault).OfType<string>());
        Assert.Contains(outcomes, outcome => outcome.Moves > 0);
    }
}
