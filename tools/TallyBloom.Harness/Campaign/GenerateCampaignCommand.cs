/*
 * Defines the command that reads campaign/ under the given folder and writes each table to tables/
 * as JSON, returning 0, or 1 with the message on standard error for unreadable data or a failed
 * file access.
 */
using System.CommandLine;

namespace TallyBloom.Harness.Campaign;

internal static class GenerateCampaignCommand
{
    public static Command Create()
    {
        var assets = new Argument<DirectoryInfo>("ASSETS") { Description = "The folder that holds campaign/ and tables/." };
        var command = new Command("generate-campaign", "Makes the level tables from the curriculum.") { assets };
        command.SetAction(line => Run(line.GetRequiredValue(assets).FullName));
        return command;
    }

    private static int Run(string assets)
    {
        try
        {
            // Every table is generated before the first is written, so a bad source line leaves
            // the existing files untouched.
            var tables = CampaignTables.Generate(new Curriculum(Path.Combine(assets, "campaign")));
            foreach (var (name, text) in tables) File.WriteAllText(Path.Combine(assets, "tables", name + ".json"), text);
            Console.WriteLine($"Wrote {tables.Count} tables.");
            return 0;
        }
        catch (Exception fault) when (fault is InvalidDataException or IOException)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
    }
}
