namespace TallyBloom.Engine.Scene.Input;

/// <summary>Finds the nodes that catch taps at a point.</summary>
internal static class HitTest
{
    /// <summary>The topmost one; or, when a list is given, all of them from the top down.</summary>
    public static Node? At(Node root, Vector2 canvasPoint, List<Node>? all = null) => Search(root, root.Rect, canvasPoint, all);

    private static Node? Search(Node node, in Rect rect, Vector2 point, List<Node>? all)
    {
        var inside = rect.Contains(point);
        if (!inside && (node.Clips || node.Culls)) return null;

        var children = node.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!child.Active || !Matrix3x2.Invert(child.LocalToParent(rect), out var toChild)) continue;
            if (Search(child, child.RectWithin(rect), Vector2.Transform(point, toChild), all) is { } hit) return hit;
        }

        if (!inside || !node.CatchesTaps) return null;
        all?.Add(node);
        return all is null ? node : null;
    }
}
