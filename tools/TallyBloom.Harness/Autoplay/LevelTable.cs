using TallyBloom.Data.Tables;

namespace TallyBloom.Harness.Autoplay;

/// <summary>A level table that the auto-player can play.</summary>
/// <param name="Group">The test group that selects a table of main levels.</param>
internal sealed record LevelTable(string Name, LevelType Type, int Group = 1)
{
    /// <summary>The default one first.</summary>
    public static readonly LevelTable[] All =
    [
        new("levels_test1", LevelType.normal),
        new("levels", LevelType.normal, Group: 0),
        new("levels_test2", LevelType.normal, Group: 2),
        new("daily_challenge_levels", LevelType.daily_challenge),
        new("postcard_levels", LevelType.post_card),
    ];

    public static LevelTable Named(string name) => All.Single(table => table.Name == name);

    public int[] ReadIds()
    {
        using var game = HeadlessGame.AtLevel(1);
        return [.. TableLevel.LoadLevels(Name).Keys.Order()];
    }
}
