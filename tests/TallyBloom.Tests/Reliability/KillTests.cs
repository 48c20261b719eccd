/*
 * Plays a seeded series of three kills for each supplied window manager and requires that no
 * outcome carries a fault.
 */
using TallyBloom.Harness.Kills;
using TallyBloom.Tests.Desktop;

namespace TallyBloom.Tests.Reliability;

public sealed class KillTests
{
    [WindowTheory]
    [MemberData(nameof(Desktops.BareAndUsual), MemberType = typeof(Desktops))]
    public void AKilledGameStartsAgainWithItsProfileWhole(string? windowManager)
    {
        var outcomes = KillSeries.Play(seed: 1, kills: 3, windowManager).ToList();

        Assert.Empty(outcomes.Select(outcome => outcome.Fault).OfType<string>());
        // Without a single move the kills would have put nothing at risk.
        Assert.Contains(outcomes, outcome => outcome.Moves > 0);
    }
}
