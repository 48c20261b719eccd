using TallyBloom.Engine.Templates;

namespace TallyBloom.Engine.Widgets;

/// <summary>Sizes its shown children alike and sets them in rows from the top, the block centred across, each frame.</summary>
public sealed class GridLayout : Component
{
    [Bind] public Vector2 CellSize { get; set; } = new(100);

    [Bind] public Vector2 Spacing { get; set; }

    /// <summary>0 takes as many as fit.</summary>
    [Bind] public int Columns { get; set; }

    /// <summary>The node's height follows the number of rows.</summary>
    [Bind] public bool FitContent { get; set; }

    /// <summary>Lays out now, for code that reads positions in the frame in which it added children.</summary>
    public void Arrange()
    {
        const float roundingSlack = 0.01f;
        var pitch = CellSize + Spacing;
        var columns = Columns > 0 ? Columns : Math.Max(1, (int)((Node.Size.X + Spacing.X + roundingSlack) / pitch.X));
        if (FitContent)
            Node.Size = Node.Size with { Y = MathF.Max(0, (ShownCount() + columns - 1) / columns * pitch.Y - Spacing.Y) };

        var rect = Node.Rect;
        var first = new Vector2(rect.Center.X - (columns - 1) * pitch.X / 2, rect.Max.Y - CellSize.Y / 2);
        var index = 0;
        foreach (var child in Node.ChildList)
        {
            if (!child.Active) continue;
            var (row, column) = Math.DivRem(index++, columns);
            child.Size = CellSize;
            child.LocalPosition = first + pitch * new Vector2(column, -row) - child.Rect.Center;
        }
    }

    protected internal override void OnLayout() => Arrange();

    private int ShownCount()
    {
        var count = 0;
        foreach (var child in Node.ChildList)
            if (child.Active) count++;
        return count;
    }
}
