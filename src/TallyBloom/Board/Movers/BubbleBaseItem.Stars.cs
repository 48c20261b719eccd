/*
 * changeDizzyAnim turns the misses in _round into a number of lit stars and their spacing;
 * OnUpdate then advances one shared angle, from which PlaceStars lays the stars on an ellipse. The
 * ring shows a new _round only once changeDizzyAnim is called.
 */
namespace TallyBloom.Board.Movers;

// The ring of stars over a mover's head: one for each miss that it will still sit through.
public abstract partial class BubbleBaseItem
{
    private const float DegreesPerSecond = 50;
    private const float FullTurn = 360;

    [Bind] private Node[] starList = [];
    [Bind] private Node dizzyCircle = null!;
    [Bind] private int MaxRound = 5;
    [Bind] private float Ellipse_a = 35;
    [Bind] private float Ellipse_b = 8;

    private int _round;
    private float angle;
    private float diffAngle;

    public static float Ellipse_X(float a, float angle) => a * MathF.Cos(float.DegreesToRadians(angle));

    public static float Ellipse_Y(float b, float angle) => b * MathF.Sin(float.DegreesToRadians(angle));

    public void changeDizzyAnim()
    {
        // With MaxRound 5 and _round 2, three stars are lit, 120 degrees apart. At _round 5 none
        // is, and the Max below keeps the spacing finite.
        var stars = Math.Min(starList.Length, MaxRound - _round);
        dizzyCircle.Active = stars > 0;
        for (var i = 0; i < starList.Length; i++) starList[i].Active = i < stars;
        diffAngle = FullTurn / Math.Max(1, stars);
        PlaceStars();
    }

    protected override void OnUpdate(float seconds)
    {
        if (!dizzyCircle.Active) return;

        angle = (angle + DegreesPerSecond * seconds) % FullTurn;
        PlaceStars();
    }

    private void PlaceStars()
    {
        for (var i = 0; i < starList.Length; i++)
        {
            var starAngle = angle + i * diffAngle;
            starList[i].Position = new Vector2(Ellipse_X(Ellipse_a, starAngle), Ellipse_Y(Ellipse_b, starAngle));
        }
    }
}
