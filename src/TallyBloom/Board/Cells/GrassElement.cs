/*
 * Shows the leaves when the cell gets them; a merge hides only the picture, since onMerge has
 * already cleared the state.
 */
namespace TallyBloom.Board.Cells;

/// <summary>The leaves under a digit.</summary>
public sealed class GrassElement() : ElementBase(1)
{
    [Bind] private Image grassImage = null!;

    public override void setLeaf() => Cell._leaf = grassImage.Enabled = true;

    public override void handleMerge() => grassImage.Enabled = false;
}
