using TallyBloom.Engine.Templates;

namespace TallyBloom.Engine.Widgets;

/// <summary>Lines its shown children up by their own sizes, left to right or top to bottom, each frame.</summary>
public sealed class RowLayout : Component
{
    [Bind] public bool Vertical { get; set; }

    [Bind] public float Spacing { get; set; }

    /// <summary>Where the line sits in the node: 0 at its start, 0.5 centred, 1 at its end.</summary>
    [Bind] public float Justify { get; set; } = 0.5f;

    /// <summary>The node grows and shrinks to the length of the line.</summary>
    [Bind] public bool FitContent { get; set; }

    /// <summary>Lays out now, for code that reads positions in the frame in which it added children.</summary>
    public void Arrange()
    {
        var length = -Spacing;
        foreach (var child in Node.ChildList)
            if (child.Active) length += Along(child.Size) + Spacing;

        length = MathF.Max(0, length);
        if (FitContent) Node.Size = Vertical ? Node.Size with { Y = length } : Node.Size with { X = length };

        var rect = Node.Rect;
        var offset = (Along(rect.Size) - length) * Justify;
        foreach (var child in Node.ChildList)
        {
            if (!child.Active) continue;
            var size = child.Size;
            var center = Vertical
                ? rect.Center with { Y = rect.Max.Y - offset - size.Y / 2 }
                : rect.Center with { X = rect.Min.X + offset + size.X / 2 };
            child.LocalPosition = center - child.Rect.Center;
            offset += Along(size) + Spacing;
        }
    }

    protected internal override void OnLayout() => Arrange();

    private float Along(Vector2 size) => Vertical ? size.Y : size.X;
}
