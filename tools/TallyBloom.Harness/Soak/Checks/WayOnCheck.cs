using TallyBloom.Harness.Players;

namespace TallyBloom.Harness.Soak.Checks;

/// <summary>From any screen, tapping what can be tapped leads to the main page or to a move on the board.</summary>
internal sealed class WayOnCheck(HeadlessApp game)
    : StallCheck(game, "There has been no way to the main page or to a move", suspiciousAfter: 60, faultAfter: 400)
{
    private int _moves;

    protected override bool IsStalled(Sight sight)
    {
        (var before, _moves) = (_moves, Game.Board._totalMoves);
        return _moves <= before && !sight.IsHome;
    }
}
