namespace TallyBloom.Board.Views;

/// <summary>The blinking line under the last row, and the empty sockets that fill the view below it.</summary>
internal sealed class BlankRows(ElementPool pool, Node content, Template blinkLinePrefab)
{
    private readonly Stack<Node> _fillers = [];

    private Node? _blinkLineNode;
    private Tween? _slide;

    /// <summary>Follows the board's last row, and fills the height that is left.</summary>
    public void Arrange(int rows, float height, bool anim)
    {
        if (_blinkLineNode is null)
        {
            _blinkLineNode = blinkLinePrefab.Instantiate(content);
            _blinkLineNode.SendToBack();
        }

        _slide?.Stop();
        _slide = BoardSpace.Place(_blinkLineNode, BoardSpace.CentreOf(new GridTile(rows, GridTile.Columns / 2)), anim);

        var wanted = Math.Max(0, (int)MathF.Ceiling(height / BoardSpace.CellSize) - rows);
        while (_fillers.Count > wanted) pool.recycleBlinkGrid(_fillers.Pop());
        while (_fillers.Count < wanted)
        {
            var filler = pool.getBlinkGridFromPool();
            _fillers.Push(filler);
            filler.SetParent(_blinkLineNode);
            filler.LocalPosition = new Vector2(0, -_fillers.Count * BoardSpace.CellSize);
        }
    }
}
