using System.CommandLine;
using TallyBloom.Harness.Autoplay;
using TallyBloom.Harness.Bench;
using TallyBloom.Harness.Campaign;
using TallyBloom.Harness.Content;
using TallyBloom.Harness.Shots;
using TallyBloom.Harness.Soak;
using TallyBloom.Harness.Window;

var commands = new RootCommand("Plays and measures Tally Bloom without a player.")
{
    ShotsCommand.Create(),
    SoakCommand.Create(),
    BenchCommand.Create(),
    GenerateCampaignCommand.Create(),
    AutoplayCommand.Create(),
    CurvePlot.CreateCommand(),
    PublishContentCommand.Create(),
    InputCheck.CreateCommand(),
};
return commands.Parse(args).Invoke();
