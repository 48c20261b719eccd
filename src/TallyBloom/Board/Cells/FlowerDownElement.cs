/*
 * Writes the flower status to the cell and shows the petals for any status but None.
 */
namespace TallyBloom.Board.Cells;

/// <summary>The petals round a digit.</summary>
public sealed class FlowerDownElement() : ElementBase(0)
{
    [Bind] private Image flowerGrassImage = null!;

    public override void setFlower(FlowerStatus flowerStatus)
    {
        Cell._flowerStatus = flowerStatus;
        flowerGrassImage.Enabled = flowerStatus != FlowerStatus.None;
    }
}
