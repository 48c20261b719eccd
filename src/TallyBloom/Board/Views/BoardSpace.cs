namespace TallyBloom.Board.Views;

/// <summary>Where things stand in the board's scrolling content, whose origin is its top left corner.</summary>
public static class BoardSpace
{
    public const float CellSize = Constants.gridSize;

    private const float SlideSeconds = 0.33f;

    public static Vector2 CentreOf(GridTile tile) =>
        new(Constants.scrollOffset + (tile.col + 0.5f) * CellSize, -(tile.row + 0.5f) * CellSize);

    public static RowRange VisibleRows(float offset, float viewHeight)
    {
        var start = (int)MathF.Round(offset / CellSize);
        return new RowRange(start, start + (int)(viewHeight / CellSize));
    }

    /// <summary>Puts a node in its place, at once or at the pace at which rows close up.</summary>
    internal static Tween? Place(Node node, Vector2 place, bool slide)
    {
        if (slide) return node.Animate().MoveTo(place, SlideSeconds);

        node.LocalPosition = place;
        return null;
    }
}
