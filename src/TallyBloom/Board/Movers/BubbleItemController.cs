namespace TallyBloom.Board.Movers;

/// <summary>The bubble, which leaves its neighbours alone.</summary>
public sealed class BubbleItemController : BubbleBaseItem
{
    internal override MoverStyle Style { get; } = new(TargetType.Bubble, "number_bubble", "BubbleBoom", CatchSeconds: 0.3f);

    internal override void Recycle()
    {
        base.Recycle();
        _controller.elementPool.recycleBubbleItem(this);
    }
}
