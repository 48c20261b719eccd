using TallyBloom.Board;
using TallyBloom.Harness.Players;

namespace TallyBloom.Harness.Soak.Checks;

/// <summary>A board with nothing over it can be played, or soon says what comes next.</summary>
internal sealed class DeadBoardCheck(HeadlessApp game)
    : StallCheck(game, "The board has offered neither a move nor a popup", suspiciousAfter: 3, faultAfter: 45)
{
    protected override bool IsStalled(Sight sight) =>
        sight.Screens is [.., MergeController board] && board == Game.Board && board.getInGuide() == 0
        && (!board._inGame || board._levelRevive || board.GetAllMatchPairs().Count == 0);
}
