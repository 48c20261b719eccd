using TallyBloom.Board;
using TallyBloom.Board.Levels;
using TallyBloom.Board.Rules;
using TallyBloom.Board.Targets;
using TallyBloom.Data.Profile;
using TallyBloom.Data.Tables;
using TallyBloom.Flow.Home;

namespace TallyBloom.Harness.Headless;

/// <summary>Enters the player's level on a saved board whose ending is certain, whatever the tables hold.</summary>
public static class RiggedLevel
{
    private const char Stone = '#';

    private static readonly TargetRecord[] NearlyMet = [new(TargetType.Grass, 0, 0, 6), new(TargetType.Number, 2, 5, 8)];

    private static readonly TargetRecord[] MetAndUnmet =
        [new(TargetType.Number, 3, 5, 8), new(TargetType.Grass, 0, 0, 6), new(TargetType.Number, 2, 1, 4)];

    /// <summary>Makes the one match that is missing.</summary>
    public static void WinLevel(this HeadlessGame game)
    {
        var board = Enter(game, "551234689 123468912 468912346", NearlyMet);
        game.Tap(board.Cells[0, 0].Node);
        game.Tap(board.Cells[0, 1].Node);
    }

    /// <summary>No revive can give this board a pair: it has no room for copies, and no two of its digits match.</summary>
    public static MergeController EnterDeadLevel(this HeadlessGame game) => Enter(game, "1#2#5#3#4", MetAndUnmet);

    /// <summary>A board without a single digit in play.</summary>
    public static MergeController EnterBarrenLevel(this HeadlessGame game) => Enter(game, "#########", MetAndUnmet);

    /// <summary>The level as the tables deal it, or as it was left.</summary>
    public static MergeController EnterLevel(this HeadlessGame game)
    {
        game.Tap<HomeController>("onClickPlay");
        return game.WaitForPlay();
    }

    public static MergeController WaitForPlay(this HeadlessGame game)
    {
        var board = game.WaitFor<MergeController>();
        game.RunUntil(() => board._inGame);
        return board;
    }

    private static MergeController Enter(HeadlessGame game, string rows, TargetRecord[] targets)
    {
        var cells = rows.Replace(" ", "", StringComparison.Ordinal)
            .Select(cell => cell == Stone ? new CellState { Stone = true } : new CellState { Number = cell - '0' });
        var saved = new SavedBoard
        {
            Map = [.. cells.Select(cell => CellCode.Pack(cell))], Targets = targets, Score = 1240,
            Level = ProfileManager.Instance.getCurLevel(),
        };
        saved.Store(MergeController.STORAGE_MAP_KEY);
        return game.EnterLevel();
    }
}
