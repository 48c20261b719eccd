namespace TallyBloom.Board.Cells;

/// <summary>A few frames of one kind, lent to cells to mark them. A cell remembers the index of the one it has.</summary>
internal sealed class CellFrames(Image[] images, Node home)
{
    public const int None = -1;

    private readonly bool[] _inUse = new bool[images.Length];

    public void Set(MergeItemController cell, ref int index, bool shown)
    {
        if (shown == (index != None)) return;

        var frame = shown ? Array.IndexOf(_inUse, false) : index;
        if (frame == None) return;

        index = shown ? frame : None;
        images[frame].Node.Active = _inUse[frame] = shown;
        images[frame].Node.SetParent(shown ? cell.Node : home);

        // The frame's glow overhangs the neighbours.
        if (shown) cell.Node.BringToFront();
    }
}
