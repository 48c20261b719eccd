/*
 * Builds enlarged copies of a board's targets under the caller's node and animates them in. Create
 * makes the whole set, and PopIn is then run for one copy at a time, with its own start scale and
 * delay.
 */
using TallyBloom.Board;

namespace TallyBloom.Flow.Level;

/// <summary>The large copies of a board's targets that the popups before and after a level show.</summary>
internal static class TargetCopies
{
    private const float SwollenScale = 2;
    private const float SwellSeconds = 0.5f;
    private const float RestingScale = 1.8f;
    private const float SettleSeconds = 0.1f;

    public static TargetItemController[] Create(MergeController board, Node parent) =>
    [
        .. board.getTargetItems().Select(target => TargetItemController.createTarget(
            parent, board, (int)target.goal, [target.targetMax], target.extraValue, levelStart: true)),
    ];

    /// <summary>
    /// Overshoots to 2 in 0.5 s and settles at 1.8 in 0.1 s, so a copy rests 0.6 s after its delay.
    /// </summary>
    public static Tween PopIn(TargetItemController copy, float fromScale, float delay)
    {
        copy.Node.SetScale(fromScale);
        return copy.Animate().Wait(delay)
            .ScaleTo(SwollenScale, SwellSeconds, Ease.OutQuart)
            .ScaleTo(RestingScale, SettleSeconds, Ease.OutQuart);
    }
}
