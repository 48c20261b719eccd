/*
 * A clear goes through TakeClear, which either calls the board's collectBubble or counts a miss.
 */
namespace TallyBloom.Board.Movers;

/// <summary>The bubble, which leaves its neighbours alone.</summary>
public sealed class BubbleItemController : BubbleBaseItem
{
    internal override MoverStyle Style { get; } = new(TargetType.Bubble, "number_bubble", "BubbleBoom", CatchSeconds: 0.3f);

    public bool checkBubble(GridTile first, GridTile? second) => TakeClear(first, second, _controller.collectBubble);

    internal static BubbleBaseItem createBubble(MergeController controller, MoverRecord record) =>
        controller.elementPool.getBubbleItemFromPool().init(controller, record);

    internal override void Recycle()
    {
        // Ends the stay first, so that nothing still scheduled for it reaches the bubble once the
        // pool reuses it.
        base.Recycle();
        _controller.elementPool.recycleBubbleItem(this);
    }
}
