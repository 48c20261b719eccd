using System.CommandLine;
using TallyBloom.Harness.Autoplay;
using TallyBloom.Harness.Bench;
using TallyBloom.Harness.Campaign;
using TallyBloom.Harness.Content;
using TallyBloom.Harness.Gallery;
using TallyBloom.Harness.Kills;
using TallyBloom.Harness.Shots;
using TallyBloom.Harness.Soak;
using TallyBloom.Harness.Window;

// The bench times some of its parts from the start of the process, so they do not wait for the parser to load.
return args is [BenchPart.Argument, var part] ? BenchPart.Run(part) : Invoke(args);

static int Invoke(string[] arguments) => Commands().Parse(arguments).Invoke();

static RootCommand Commands() => new("Plays and measures Tally Bloom without a player.")
{
    ShotsCommand.Create(),
    SoakCommand.Create(),
    KillCommand.Create(),
    BenchCommand.Create(),
    GenerateCampaignCommand.Create(),
    AutoplayCommand.Create(),
    CurvePlot.CreateCommand(),
    PublishContentCommand.Create(),
    ForeignPlay.Create(),
    SceneCommand.Create(InputCheck.CommandName, InputCheck.Open),
    SceneCommand.Create(WidgetGallery.CommandName, () => WidgetGallery.Open()),
};
