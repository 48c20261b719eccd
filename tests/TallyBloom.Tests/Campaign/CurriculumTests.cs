/*
 * Ties the committed level tables to the sources they are generated from, and checks that mistakes
 * in those sources are reported usefully. One test generates everything and compares it with the
 * files in the repository; the other damages one source in a temporary copy, so the real ones stay
 * untouched.
 */
using TallyBloom.Harness.Campaign;

namespace TallyBloom.Tests.Campaign;

public sealed class CurriculumTests
{
    private static readonly string Sources = Repository.PathTo("assets/campaign");

    [Fact]
    public void TheCommittedTablesAreWhatTheGeneratorMakes()
    {
        // Collects all stale tables before failing, so one run names everything to regenerate.
        // Line endings are evened out, since a checkout may have changed them.
        var stale = CampaignTables.Generate(new Curriculum(Sources))
            .Where(table => Committed(table.Key) != table.Value)
            .Select(table => table.Key).ToArray();

        Assert.True(stale.Length == 0, $"Run ./tally generate-campaign. Out of date: {string.Join(", ", stale)}");

        static string Committed(string table) =>
            File.ReadAllText(Repository.PathTo($"assets/tables/{table}.json")).ReplaceLineEndings("\n");
    }

    [Theory]
    [InlineData("pictures.txt", "wide\n####o#####", "(2): expected 1 rows of 9 cells")]
    [InlineData("recipes.txt", "swamp | 4 | 2 2 | grass 50..90 | 1", "(1): unknown library \"swamp\"")]
    [InlineData("recipes.txt", "// note\nlawn | 4 | 2 2 | moss 50..90 | 1", "(2): unknown element \"moss\"")]
    [InlineData("recipes.txt", "lawn | 4 | 2 2 | worm2 3..5 | 1", "(1): a mover needs shells")]
    [InlineData("stages.txt", "0.9 | .oo | grass number | ice | coin 9", "(1): a stage brings at most one new element")]
    public void AMistakeIsReportedWithItsFileAndLine(string file, string text, string message)
    {
        using var folder = new TempFolder();
        // The other sources must be present and valid, so that the overwritten one is the only
        // possible cause of the fault.
        foreach (var source in Directory.GetFiles(Sources))
            File.Copy(source, Path.Combine(folder.Path, Path.GetFileName(source)));
        File.WriteAllText(Path.Combine(folder.Path, file), text);

        var fault = Assert.Throws<InvalidDataException>(() => CampaignTables.Generate(new Curriculum(folder.Path)));

        Assert.Contains(file + message, fault.Message);
    }
}
