/*
 * Does the arithmetic of upright boxes held as a corner plus a size; operations return new values,
 * and the containment and overlap tests assume a size that is not negative.
 */
namespace TallyBloom.Engine.Scene;

/// <summary>An upright rectangle; y is up, so <see cref="Min"/> is its bottom-left corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + Size / 2;

    public float Width => Size.X;

    public float Height => Size.Y;

    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Strict, unlike Contains: spans 0 to 10 and 10 to 20 only touch, since 10 &gt; 10 fails.
    /// </summary>
    public bool Overlaps(Rect other) => Min.X < other.Max.X && Max.X > other.Min.X && Min.Y < other.Max.Y && Max.Y > other.Min.Y;

    public Rect Inflate(float margin) => new(Min - new Vector2(margin), Size + new Vector2(2 * margin));

    public Rect Inflate(Insets margins) => new(Min - new Vector2(margins.Left, margins.Bottom), Size + margins.Total);

    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // The clamp gives disjoint rectangles zero size, not negative: 0 to 2 and 5 to 8 yield min
        // 5, size 0.
        return new Rect(min, Vector2.Max(Vector2.Zero, Vector2.Min(Max, other.Max) - min));
    }

    /// <summary>The upright bounds of this rectangle after a transform.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        // Sums the absolute reach of both turned sides: 4 by 2 turned 90 degrees gives (0, 1) * 4
        // + (1, 0) * 2 = (2, 4).
        var size =
            Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * Width + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * Height;
        return Around(Vector2.Transform(Center, matrix), size);
    }
}
