/*
 * Reports a fault once more than 45 seconds pass with no open board and no reachable control.
 */
namespace TallyBloom.Harness.Soak.Checks;

/// <summary>Input is never blocked for good.</summary>
internal sealed class BlockedInputCheck(HeadlessApp game)
    : StallCheck(game, "Nothing has taken a tap", suspiciousAfter: 6, faultAfter: 45)
{
    protected override bool IsStalled(Sight sight) => sight.OpenBoard is null && sight.Controls.Count == 0;
}
