namespace TallyBloom.Board.Views;

/// <summary>Movements that several of the board's pieces make.</summary>
internal static class BoardMotion
{
    public const float ShakeSeconds = 0.28f;

    private const float SpringSeconds = 0.3f;

    public static Tween Shake(this Tween tween, float reach) => tween
        .MoveXTo(reach, 0.03f).MoveXTo(-reach, 0.06f).MoveXTo(10, 0.05f).MoveXTo(-10, 0.05f)
        .MoveXTo(5, 0.03f).MoveXTo(-5, 0.03f).MoveXTo(0, 0.03f);

    /// <summary>Draws the node at that scale and lets it spring back. Taps land as if it had not moved.</summary>
    public static Tween SpringFrom(this Node node, float scale)
    {
        node.DrawnScale = scale;
        return node.Animate().Count(scale, 1, SpringSeconds, drawn => node.DrawnScale = drawn, Ease.OutBack);
    }

    /// <summary>
    /// Flies to a world position that may move meanwhile, as cells do. The flyer stops where the goal is lost. A bow swings the
    /// path that far to the left of the way, at its middle; a negative one to the right.
    /// </summary>
    public static Tween Chase(this Tween tween, Node flyer, Func<Vector2?> goal, float seconds, Ease ease = Ease.OutQuad, float bow = 0)
    {
        var from = flyer.WorldPosition;
        return tween.Count(0, 1, seconds, Follow, ease);

        void Follow(float share)
        {
            if (goal() is not { } to) return;

            var way = to - from;
            var left = way == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(new Vector2(-way.Y, way.X));
            flyer.WorldPosition = Vector2.Lerp(from, to, share) + left * (bow * MathF.Sin(MathF.PI * share));
        }
    }
}
