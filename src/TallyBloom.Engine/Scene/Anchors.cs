namespace TallyBloom.Engine.Scene;

/// <summary>Where a node hangs in its parent, as fractions of it. Where the two corners differ, the node stretches.</summary>
public readonly record struct Anchors(Vector2 Min, Vector2 Max)
{
    public static readonly Anchors Center = At(0.5f, 0.5f);
    public static readonly Anchors Top = At(0.5f, 1);
    public static readonly Anchors TopLeft = At(0, 1);
    public static readonly Anchors Stretch = new(Vector2.Zero, Vector2.One);

    public bool Stretches => Min != Max;

    public static Anchors At(float x, float y) => new(new Vector2(x, y), new Vector2(x, y));
}
