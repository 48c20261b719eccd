using TallyBloom.Engine.Storage;
using TallyBloom.Harness.Players;
using TallyBloom.Settings;

namespace TallyBloom.Tests.Flow.Root;

/// <summary>The run that nobody sees, beside a real start: it plays the player's level, and leaves the player's things alone.</summary>
public sealed class RehearsalTests
{
    [Fact]
    public async Task ANewPlayersRehearsalPlaysTheFirstBoard()
    {
        using var machine = new Machine();

        Assert.True(await Rehearse(machine));
        Assert.Empty(machine.Prefs.Keys);
    }

    [Fact]
    public async Task ARehearsalOfALevelInPlayLeavesThePlayersPreferencesAndFilesAsTheyWere()
    {
        using var game = HeadlessGame.AtLevel(12);
        var board = game.StartLevel();
        game.TapPair(board.GetAllMatchPairs()[0]);
        game.WaitForRest();
        game.App.Quit();
        var (prefs, files) = (Values(game.Machine.Prefs), Files(game.Machine));

        // It resumes the saved board, moves on it and saves it again, all in its own copy.
        Assert.True(await Rehearse(game.Machine));

        Assert.Equal(prefs, Values(game.Machine.Prefs));
        Assert.Equal(files, Files(game.Machine));
    }

    private static Task<bool> Rehearse(Machine machine) => Game.Rehearse(
        machine.NextHost(), machine.AdjustSettings(GameSettings.Load(machine.PackageFolder, machine.DataFolder)));

    private static List<(string, int, float, string)> Values(IPreferenceStore prefs) =>
        [.. prefs.Keys.Order(StringComparer.Ordinal).Select(key => (key, prefs.GetInt(key), prefs.GetFloat(key), prefs.GetString(key)))];

    private static List<(string, long, DateTime)> Files(Machine machine) =>
    [
        .. new DirectoryInfo(machine.DataFolder).EnumerateFiles("*", SearchOption.AllDirectories)
            .Select(file => (file.FullName, file.Length, file.LastWriteTimeUtc)).Order(),
    ];
}
