/*
 * Plays soak runs of three minutes from fixed seeds. They must end without a fault and with more
 * than ten screens recorded, and one seed played twice must give equal results.
 */
using TallyBloom.Harness.Soak;

namespace TallyBloom.Tests.Reliability;

public sealed class SoakTests
{
    private static readonly TimeSpan Length = TimeSpan.FromMinutes(3);

    [Theory]
    [InlineData(8)]
    [InlineData(11)]
    [InlineData(13)]
    [InlineData(14)]
    public void AShortSoakIsClean(int seed)
    {
        var result = SoakRun.Play(seed, Length);

        // The fault text doubles as the failure message.
        Assert.True(result.Fault is null, result.Fault);
        Assert.True(result.Screens.Count > 10, "It hardly left the first screen.");
    }

    [Fact]
    public void ASeedReplaysItsRun()
    {
        var (first, second) = (SoakRun.Play(seed: 2, Length), SoakRun.Play(seed: 2, Length));

        Assert.Equal((first.Turns, first.LevelsWon, first.Starts), (second.Turns, second.LevelsWon, second.Starts));
        Assert.Equal(first.Screens, second.Screens);
    }
}
