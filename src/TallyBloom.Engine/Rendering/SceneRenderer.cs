using SkiaSharp;

namespace TallyBloom.Engine.Rendering;

/// <summary>Walks the tree once a frame and paints it back to front.</summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>How far the children of a culled node may stick out of it, in its own units.</summary>
    private const float CullMargin = 60;

    private const float Invisible = 1 / 512f;

    private readonly Painter _painter = new();

    public void Draw(Node root, SKCanvas canvas, SKRect viewport)
    {
        var scale = new Vector2(viewport.Width, -viewport.Height) / root.Size;
        var toDevice = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(viewport.MidX, viewport.MidY);
        _painter.Canvas = canvas;
        _painter.ScreenDensity = scale.X;

        canvas.Save();
        canvas.ClipRect(viewport);
        DrawChildren(root, root.Rect, toDevice, root.Rect.Transform(toDevice), 1);
        canvas.Restore();
    }

    public void Dispose() => _painter.Dispose();

    private void DrawChildren(Node parent, in Rect parentRect, in Matrix3x2 parentToDevice, in Rect view, float alpha)
    {
        foreach (var node in parent.ChildList)
        {
            if (!node.Active || node.Alpha * alpha < Invisible || node.Scale.X == 0 || node.Scale.Y == 0) continue;

            var rect = node.RectWithin(parentRect);
            var toDevice = node.LocalToParent(parentRect) * parentToDevice;
            if (node.Culls && !rect.Inflate(CullMargin).Transform(toDevice).Overlaps(view)) continue;

            if (node.DrawnScale != 1) toDevice = Matrix3x2.CreateScale(node.DrawnScale, rect.Center) * toDevice;
            DrawNode(node, rect, toDevice, view, node.Alpha * alpha);
        }
    }

    private void DrawNode(Node node, in Rect rect, in Matrix3x2 toDevice, in Rect view, float alpha)
    {
        if (node.Graphic is { IsRunning: true, Opacity: >= Invisible } graphic)
        {
            _painter.Transform = toDevice;
            _painter.Alpha = alpha;
            graphic.Draw(_painter, rect);
        }

        if (!node.Clips)
        {
            DrawChildren(node, rect, toDevice, view, alpha);
            return;
        }

        var clipped = view.Intersect(rect.Transform(toDevice));
        if (clipped.Width <= 0 || clipped.Height <= 0) return;

        _painter.Canvas.Save();
        _painter.Transform = toDevice;
        _painter.Canvas.ClipRect(Painter.Flip(rect));
        DrawChildren(node, rect, toDevice, clipped, alpha);
        _painter.Canvas.Restore();
    }
}
