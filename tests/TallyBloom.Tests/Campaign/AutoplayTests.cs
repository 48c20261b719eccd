/*
 * Runs the autoplay command in process on sampled levels and reads its CSV output back into
 * reports. It checks that the bot gets through levels of every table named here, that a level's
 * figures are independent of its neighbours, and that outcomes are summed up correctly. Autoplay
 * is the shared path and fails with the command's error text.
 */
using TallyBloom.Harness.Autoplay;

namespace TallyBloom.Tests.Campaign;

public sealed class AutoplayTests
{
    [Theory]
    [InlineData("levels_test1", new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 21, 31, 43, 56, 71, 86, 101, 402, 1000 })]
    [InlineData("levels", new[] { 10, 120, 999 })]
    [InlineData("levels_test2", new[] { 6, 500 })]
    [InlineData("daily_challenge_levels", new[] { 40001, 500006 })]
    [InlineData("postcard_levels", new[] { 40101, 500403 })]
    public void ASampleOfLevelsIsPlayedToItsWin(string table, int[] levels)
    {
        var reports = Autoplay(table, levels, plays: 2);

        Assert.Equal(levels, reports.Select(report => report.Level));
        Assert.All(reports, report => Assert.True(report is { Plays: 2, Stuck: 0, MedianMoves: > 0 }, $"{report}"));
    }

    /// <summary>
    /// Level 305 comes first in one run and second in the other, so a random stream shared between
    /// levels would make the figures differ.
    /// </summary>
    [Fact]
    public void ALevelsFiguresDoNotDependOnWhichOthersArePlayed() =>
        Assert.Equal(Autoplay("levels_test1", [305], plays: 3)[0], Autoplay("levels_test1", [304, 305], plays: 3)[1]);

    [Fact]
    public void AStuckPlayCountsAsLostAndHasNoMoves()
    {
        PlayOutcome[] plays = [new(20, 0), new(30, 3), new(90, 4), new(0, 0, "hung")];

        // One of four plays won without revives gives 0.250 and two within three revives 0.500.
        // The median, 30, is taken over 20, 30 and 90 only, leaving out the hung play.
        Assert.Equal("7,4,0.250,0.500,30,1", $"{LevelReport.Of(7, plays)}");
    }

    private static LevelReport[] Autoplay(string table, int[] levels, int plays)
    {
        using StringWriter output = new(), errors = new();
        Assert.True(AutoplayCommand.Run(LevelTable.Named(table), levels, plays, seed: 1, output, errors), $"{errors}");

        var lines = $"{output}".Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // The header is compared first because the lines after it are parsed by that layout.
        Assert.Equal("level,plays,first_try,within_3_revives,median_moves,stuck", lines[0]);
        return [.. lines.Skip(1).Select(LevelReport.Parse)];
    }
}
