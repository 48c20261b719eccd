using System.CommandLine;
using TallyBloom.Harness.Shots;

var commands = new RootCommand("Plays and measures Tally Bloom without a player.")
{
    ShotsCommand.Create(),
};
return commands.Parse(args).Invoke();
