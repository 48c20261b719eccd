using TallyBloom.Board.Rules;
using TallyBloom.Board.Views;
using TallyBloom.Flow.Home;
using TallyBloom.Flow.Level;
using TallyBloom.Framework.Json;
using TallyBloom.Harness.Players;
using TallyBloom.Harness.Window;

namespace TallyBloom.Harness.Kills;

/// <summary>
/// Plays the real window without looking at it. A headless rehearsal tells where things are, the journal which screen is
/// up, and the saved board what to match.
/// </summary>
internal sealed class BlindPlayer
{
    /// <summary>The level's title, where a click dismisses a popup and does nothing else.</summary>
    private static readonly Vector2 HarmlessSpot = new(0, 790);

    private static readonly string[] Milestones = ["level_enter", "level_complete", "level_end", "level_revive"];

    private readonly Vector2 _play;
    private readonly Vector2 _next;
    private readonly Vector2 _revive;
    private readonly Vector2 _firstCell;

    public BlindPlayer(int level)
    {
        using (var game = HeadlessGame.AtLevel(level))
        {
            _play = Locate<HomeController>(game, "onClickPlay");
            _firstCell = game.CenterOf(game.StartDeadLevel().Cells[0, 0].Node);
            _revive = Locate<ReviveController>(game, "onRevive");
        }

        using (var game = HeadlessGame.AtLevel(level))
        {
            game.WinLevel();
            _next = Locate<LevelCompleteController>(game, "onClickNextLevel");
        }
    }

    /// <param name="since">The first line of the journal that this run wrote.</param>
    public void Act(RealWindow window, int since)
    {
        using var evidence = new Evidence(window.DataFolder);
        Vector2[] clicks = evidence.Events.Skip(since).Select(line => line.Text("name")).LastOrDefault(Milestones.Contains) switch
        {
            null => [_play],
            "level_complete" => [_next, _play],
            "level_end" => [_revive],
            _ => [HarmlessSpot, .. TopPair(evidence)],
        };
        Array.ForEach(clicks, window.Click);
    }

    private static Vector2 Locate<TScreen>(HeadlessGame game, string handler) where TScreen : Component
    {
        game.RunUntil(() => game.FindControl<TScreen>(handler) is { } control && game.CanTap(control));
        game.Advance(1);
        return game.CenterOf(game.FindControl<TScreen>(handler)!);
    }

    /// <summary>The board is never scrolled, so the highest pair is the likeliest to be in view.</summary>
    private IEnumerable<Vector2> TopPair(Evidence evidence) =>
        Pairs.FindAll(Array.ConvertAll(evidence.SavedBoard.Ints("map"), CellCode.Unpack)).OrderBy(pair => pair.Tile2.row).Take(1)
            .SelectMany(pair => (GridTile[])[pair.Tile1, pair.Tile2])
            .Select(tile => _firstCell + BoardSpace.CellSize * new Vector2(tile.col, -tile.row));
}
