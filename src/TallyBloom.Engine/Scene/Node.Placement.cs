namespace TallyBloom.Engine.Scene;

public sealed partial class Node
{
    public Anchors Anchors { get; set; } = Anchors.Center;

    /// <summary>The point the node is placed, turned and scaled by, as a fraction of its size. Its local origin.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>From the anchor to the pivot.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Size beyond what the anchors span; the whole size unless the node stretches.</summary>
    public Vector2 SizeDelta { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    public Vector2 Size
    {
        get => AnchoredSpan + SizeDelta;
        set => SizeDelta = value - AnchoredSpan;
    }

    /// <summary>The gaps between the anchors and the edges of a stretching node.</summary>
    public Insets Margin
    {
        get
        {
            var min = Position - SizeDelta * Pivot;
            var max = min + SizeDelta;
            return new Insets(min.X, -max.Y, -max.X, min.Y);
        }
        set
        {
            SizeDelta = -value.Total;
            Position = new Vector2(value.Left, value.Bottom) + SizeDelta * Pivot;
        }
    }

    /// <summary>The node's rectangle in its own space.</summary>
    public Rect Rect => RectOfSize(Size);

    public Rect WorldRect => Rect.Transform(LocalToWorld);

    /// <summary>From the parent's pivot to this node's, whatever the anchors.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint(ParentRect) + Position;
        set => Position = value - AnchorPoint(ParentRect);
    }

    public float LocalX
    {
        get => LocalPosition.X;
        set => LocalPosition = LocalPosition with { X = value };
    }

    public float LocalY
    {
        get => LocalPosition.Y;
        set => LocalPosition = LocalPosition with { Y = value };
    }

    /// <summary>Setting it does nothing while an ancestor is scaled to zero.</summary>
    public Vector2 WorldPosition
    {
        get => LocalToWorld.Translation;
        set
        {
            if (Matrix3x2.Invert(ParentToWorld, out var inverse)) LocalPosition = Vector2.Transform(value, inverse);
        }
    }

    public float WorldRotation
    {
        get => Rotation + (Parent?.WorldRotation ?? 0);
        set => Rotation = value - (Parent?.WorldRotation ?? 0);
    }

    public Vector2 WorldScale => Scale * (Parent?.WorldScale ?? Vector2.One);

    public Matrix3x2 LocalToWorld => LocalToParent(ParentRect) * ParentToWorld;

    /// <summary>A scale that is only drawn, so that a node can swell without moving its hit area or upsetting tweens.</summary>
    public float DrawnScale { get; set; } = 1;

    private Rect ParentRect => Parent?.Rect ?? default;

    private Matrix3x2 ParentToWorld => Parent?.LocalToWorld ?? Matrix3x2.Identity;

    private Vector2 AnchoredSpan => Anchors.Stretches && Parent is not null ? Parent.Size * (Anchors.Max - Anchors.Min) : default;

    public void SetScale(float uniform) => Scale = new Vector2(uniform);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    // The two below serve walks down the tree, which already know the parent's rectangle.
    internal Rect RectWithin(in Rect parent) => RectOfSize(parent.Size * (Anchors.Max - Anchors.Min) + SizeDelta);

    internal Matrix3x2 LocalToParent(in Rect parent)
    {
        var origin = AnchorPoint(parent) + Position;
        var (sin, cos) = Rotation == 0 ? (0f, 1f) : MathF.SinCos(float.DegreesToRadians(Rotation));
        return new Matrix3x2(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, origin.X, origin.Y);
    }

    private Vector2 AnchorPoint(in Rect parent) => parent.Min + parent.Size * (Anchors.Min + (Anchors.Max - Anchors.Min) * Pivot);

    private Rect RectOfSize(Vector2 size) => new(-size * Pivot, size);
}
