namespace TallyBloom.Board.Targets;

/// <summary>What a full green or blue jar throws over the board. It counts at once, and shows as each trail lands.</summary>
internal sealed class JarSpill(MergeController board)
{
    private const float FlightSeconds = 1;
    private const float LingerSeconds = 1;

    public void flyLeaves(Vector2 startPos, Action callback)
    {
        var cells = board.Cells.Where(cell => cell.canSetLeaf()).ToList();
        Util.shuffle(cells);
        cells = [.. cells.Take(TableManager.getGameConfig().getBlockGenAmount((int)TargetType.GreenJar))];
        if (cells.Count == 0)
        {
            callback();
            return;
        }

        foreach (var cell in cells)
        {
            cell.preSetLeaf();
            Throw("Trailing", startPos, () => cell.IsOnBoard ? board.ClampToView(cell.getPos()) : null);
        }

        Land(cells, callback);
    }

    public void flyIce(int iceStatus, MergeItemController jar, Action callback)
    {
        var centre = jar.Tile;
        var cells = board.Cells.At(centre.Ring()).Where(cell => cell.canSetIce()).ToList();
        foreach (var cell in cells) cell.preSetIce(iceStatus);
        foreach (var offset in centre.Ring().Select(tile => BoardSpace.CentreOf(tile) - BoardSpace.CentreOf(centre)))
            Throw("IceTrailing", jar.getPos(), () => jar.Node.ToWorld(offset));

        Land(cells, callback);
    }

    private void Throw(string effect, Vector2 from, Func<Vector2?> goal)
    {
        if (EffectManager.Instance.loadEffectGameObject(effect) is not { } template) return;

        var trail = board.Timeline.Show(template, board.Overlay, from, FlightSeconds + LingerSeconds);
        trail.Animate().Chase(trail, goal, FlightSeconds, Ease.Linear);
    }

    /// <summary>Shows what each cell has by then: a booster that was already falling may have hit it meanwhile.</summary>
    private void Land(List<MergeItemController> cells, Action callback) => board.BlockAndChangeAfter(FlightSeconds, () =>
    {
        foreach (var cell in cells.Where(cell => cell.IsOnBoard)) cell.ShowLanded();
        callback();
    });
}
