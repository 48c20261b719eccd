namespace TallyBloom.Board.Rules;

/// <summary>The shapes in which one cell reaches others. Their tiles may lie off the board.</summary>
public static class Neighbourhood
{
    public const int Directions = 8;

    private const int RingRadius = 2;

    private static readonly (int Down, int Right)[] Clockwise =
        [(-1, 0), (-1, 1), (0, 1), (1, 1), (1, 0), (1, -1), (0, -1), (-1, -1)];

    /// <summary>The neighbour in a direction, counted clockwise from straight up.</summary>
    public static GridTile Towards(this GridTile centre, int direction) =>
        centre.Offset(Clockwise[direction].Down, Clockwise[direction].Right);

    /// <summary>The 3 x 3 block, centre included, in reading order.</summary>
    public static IEnumerable<GridTile> Block(this GridTile centre)
    {
        for (var down = -1; down <= 1; down++)
            for (var right = -1; right <= 1; right++)
                yield return centre.Offset(down, right);
    }

    /// <summary>The sixteen tiles on the border of the 5 x 5 block.</summary>
    public static IEnumerable<GridTile> Ring(this GridTile centre)
    {
        for (var right = -RingRadius; right <= RingRadius; right++)
        {
            yield return centre.Offset(-RingRadius, right);
            yield return centre.Offset(RingRadius, right);
        }

        for (var down = 1 - RingRadius; down < RingRadius; down++)
        {
            yield return centre.Offset(down, -RingRadius);
            yield return centre.Offset(down, RingRadius);
        }
    }

    /// <summary>Two opposite directions for a count of 2; for any other, the four straight or the four diagonal ones.</summary>
    public static int[] DrawPattern(int count)
    {
        if (count != 2) return Util.getRandomNum(0, 2) == 0 ? [1, 3, 5, 7] : [0, 2, 4, 6];

        var direction = Util.getRandomNum(0, Directions / 2);
        return [direction, direction + Directions / 2];
    }
}
