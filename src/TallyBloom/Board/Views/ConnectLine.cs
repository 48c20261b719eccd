/*
 * Draws a pair's path as stretched, rotated images that fade in and then vanish at once. Show
 * orders the two tiles by row and picks one stroke or two, and Flash lays out each. Both strokes
 * are made hidden with the object and reused by later calls.
 */
namespace TallyBloom.Board.Views;

/// <summary>The flash that traces a pair's path on the first board.</summary>
internal sealed class ConnectLine(Node content, Sprite? sprite)
{
    private const float Thickness = 37;
    /// <summary>
    /// Added to the whole length of a centred stroke, so half of it, 50, sticks out past each
    /// tile's centre.
    /// </summary>
    private const float StraightOverhang = 100;
    private const float WrapOverhang = 90;
    private const float FadeSeconds = 0.33f;

    private readonly Image connectImage1 = NewStroke("connect1", content, sprite);
    private readonly Image connectImage2 = NewStroke("connect2", content, sprite);

    public void Show(GridTile first, GridTile second, int matchValue)
    {
        var (upper, lower) = second.row < first.row ? (second, first) : (first, second);
        var (from, to) = (BoardSpace.CentreOf(upper), BoardSpace.CentreOf(lower));
        if (matchValue > Paths.Wrapping)
        {
            // Each part ends half a cell beyond the board's side: with lower.col at 2, the centre
            // lies 2.5 cells in and the stroke starts 3 cells to its left.
            var (right, left) = ((GridTile.Columns - upper.col) * BoardSpace.CellSize, (lower.col + 1) * BoardSpace.CellSize);
            Flash(connectImage1.Node, from, from + Vector2.UnitX * right, WrapOverhang);
            Flash(connectImage2.Node, to - Vector2.UnitX * left, to, WrapOverhang);
        }
        else
        {
            Flash(connectImage1.Node, from, to, StraightOverhang);
        }
    }

    private static Image NewStroke(string name, Node content, Sprite? sprite) =>
        new Node(name, content) { Active = false }.Add(new Image { Sprite = sprite });

    private static void Flash(Node stroke, Vector2 from, Vector2 to, float overhang)
    {
        var span = to - from;
        // An earlier flash still running would otherwise hide the stroke partway through this one.
        stroke.StopTweens();
        stroke.Size = new Vector2(span.Length() + overhang, Thickness);
        stroke.LocalPosition = (from + to) / 2;
        stroke.Rotation = float.RadiansToDegrees(MathF.Atan2(span.Y, span.X));
        (stroke.Alpha, stroke.Active) = (0, true);
        stroke.Animate().FadeTo(1, FadeSeconds).Then(() => stroke.Active = false);
    }
}
