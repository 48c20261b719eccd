/*
 * Keeps the ice picture in step with the cell's count of layers, which also picks the sprite.
 */
namespace TallyBloom.Board.Cells;

/// <summary>The ice over a digit, thicker for each layer.</summary>
public sealed class IceElement() : ElementBase(5)
{
    [Bind] private Image iceImage = null!;

    public override void setIce(int iceStatus)
    {
        if (iceStatus > 0) Show(iceStatus);
    }

    public override bool reduceIce()
    {
        if (Cell._iceStatus == 0) return false;

        // From 2 the sprite becomes number_ice1; from 1 the image is hidden, but the layer stays
        // in the stack for later ice.
        Show(Cell._iceStatus - 1);
        ShowEffect("IceBreak");
        return true;
    }

    private void Show(int layers)
    {
        Cell._iceStatus = layers;
        iceImage.Enabled = layers > 0;
        if (layers > 0) iceImage.Sprite = getSprite($"number_ice{Cell._iceStatus}");
    }
}
