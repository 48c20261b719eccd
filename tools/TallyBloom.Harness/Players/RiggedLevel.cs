using TallyBloom.Board;
using TallyBloom.Board.Levels;
using TallyBloom.Board.Targets;
using TallyBloom.Data.Tables;

namespace TallyBloom.Harness.Players;

/// <summary>Starts the player's level on a board whose ending is certain, whatever the tables hold.</summary>
public static class RiggedLevel
{
    private const string OneMoveLeft = """
        5 5 1 2 3 4 6 8 9
        1 2 3 4 6 8 9 1 2
        4 6 8 9 1 2 3 4 6
        """;

    private static readonly TargetRecord[] NearlyMet = [new(TargetType.Grass, 0, 0, 6), new(TargetType.Number, 2, 5, 8)];

    private static readonly TargetRecord[] MetAndUnmet =
        [new(TargetType.Number, 3, 5, 8), new(TargetType.Grass, 0, 0, 6), new(TargetType.Number, 2, 1, 4)];

    /// <summary>No revive can give this board a pair: it has no room for copies, and no two of its digits match.</summary>
    public static SavedBoard DeadBoard => BoardSketch.Sketch("1 # 2 # 5 # 3 # 4", MetAndUnmet);

    /// <summary>Makes the one match that is missing.</summary>
    public static void WinLevel(this HeadlessGame game)
    {
        game.StartLevel(BoardSketch.Sketch(OneMoveLeft, NearlyMet) with { Score = 1240 });
        game.TapPair(0, 0, 0, 1);
    }

    public static MergeController StartDeadLevel(this HeadlessGame game) => game.StartLevel(DeadBoard);

    /// <summary>A board without a single digit in play.</summary>
    public static MergeController StartBarrenLevel(this HeadlessGame game) =>
        game.StartLevel(BoardSketch.Sketch("# # # # # # # # #", MetAndUnmet));
}
