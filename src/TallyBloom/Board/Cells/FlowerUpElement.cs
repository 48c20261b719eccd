/*
 * Draws the bud while the flower is Closed and opens it in two steps: reduceFlower starts the
 * shake, and Open changes the status once the shake time is over.
 */
namespace TallyBloom.Board.Cells;

/// <summary>The bud that hides a digit until a neighbour is cleared.</summary>
public sealed class FlowerUpElement() : ElementBase(4)
{
    private const float ShakeReach = 15;

    [Bind] private Image flowerImage = null!;

    public override void setFlower(FlowerStatus flowerStatus)
    {
        Cell._flowerStatus = flowerStatus;
        flowerImage.Enabled = flowerStatus == FlowerStatus.Closed;
    }

    public override void reduceFlower()
    {
        // A second blow during the shake must not schedule Open again.
        if (Cell._flowerStatus != FlowerStatus.Closed || Cell.IsOpening) return;

        Cell.IsOpening = true;
        flowerImage.Animate().Shake(ShakeReach);
        _controller.ChangeAfter(BoardMotion.ShakeSeconds, Open);
    }

    private void Open()
    {
        Cell.IsOpening = false;
        setFlower(FlowerStatus.Open);
        ShowEffect("FlowerWither");
    }
}
