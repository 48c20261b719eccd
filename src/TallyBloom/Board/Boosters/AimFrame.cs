namespace TallyBloom.Board.Boosters;

/// <summary>The frame round the cells that the hammer or the bomb would hit.</summary>
internal sealed class AimFrame(Node content, Sprite? sprite)
{
    private const float Span = 100;
    private const float PopFrom = 1.25f;
    private const float PopSeconds = 0.2f;

    private readonly Node _itemScope = new Node("ItemScope", content).Add(new Image { Sprite = sprite }).Node;

    /// <summary>Covers the block round a tile, as far as it lies on the board.</summary>
    public void Cover(GridTile centre, int radius, int rows)
    {
        var before = new Vector2(Math.Min(radius, centre.col), Math.Min(radius, centre.row));
        var after = new Vector2(Math.Min(radius, GridTile.Columns - 1 - centre.col), Math.Min(radius, rows - 1 - centre.row));
        _itemScope.Size = (before + after + Vector2.One) * Span;
        _itemScope.LocalPosition = BoardSpace.CentreOf(centre) + (after - before) * new Vector2(Span, -Span) / 2;
        _itemScope.BringToFront();
        _itemScope.SetScale(PopFrom);
        _itemScope.Animate().ScaleTo(1, PopSeconds, Ease.OutBack);
    }

    public void Remove() => _itemScope.DestroyNow();
}
