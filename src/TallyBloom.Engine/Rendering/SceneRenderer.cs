using SkiaSharp;
using TallyBloom.Engine.Widgets;

namespace TallyBloom.Engine.Rendering;

/// <summary>Walks the tree once a frame and paints it back to front.</summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>How far the children of a culled node may stick out of it, in its own units.</summary>
    private const float CullMargin = 60;

    private const float Invisible = 1 / 512f;

    /// <summary>In pixels: the rounding error that a picture which fills the screen is allowed.</summary>
    private const float CoverSlack = 0.1f;

    private readonly Painter _painter = new();

    /// <summary>While it is set, the walk has not yet reached the picture that hides all before it, and draws nothing.</summary>
    private Node? _cover;

    /// <summary>While a cut fades, the words that came in with it wait for its still to go.</summary>
    private Afterimage? _cut;

    private float _cutWords = 1;

    public float ScreenDensity => _painter.ScreenDensity;

    public long StillPixels => _painter.StillPixels;

    /// <param name="card">The graphics card's context that the drawing ends up on, if it does.</param>
    /// <param name="cut">The still of a cut that fades over this frame, if one does.</param>
    /// <param name="time">The frame's time, which tells how far the cut has gone.</param>
    public void Draw(Node root, SKCanvas canvas, SKRect viewport, GRRecordingContext? card, Afterimage? cut, double time)
    {
        (_cut, _cutWords) = (cut, cut?.NewWordsAt(time) ?? 1);
        var scale = new Vector2(viewport.Width, -viewport.Height) / root.Size;
        var toDevice = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(viewport.MidX, viewport.MidY);
        _painter.BeginFrame(canvas, scale.X, card);

        canvas.Save();
        canvas.ClipRect(viewport);
        var view = root.Rect.Transform(toDevice);
        _cover = FindCover(root, root.Rect, toDevice, view.Inflate(-CoverSlack));
        DrawChildren(root, root.Rect, toDevice, view, Fade.None);
        canvas.Restore();
        _cut = null;
        _painter.EndFrame(viewport);
    }

    /// <summary>Paints a subtree where it stands on the screen, whatever covers it, and nothing else.</summary>
    public void DrawAhead(Node node, SKCanvas canvas, SKRect viewport)
    {
        var root = node;
        var path = new Stack<Node>();
        for (; root.Parent is not null; root = root.Parent) path.Push(root);

        var scale = new Vector2(viewport.Width, -viewport.Height) / root.Size;
        var rect = root.Rect;
        var toDevice = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(viewport.MidX, viewport.MidY);
        foreach (var step in path) (rect, toDevice) = (step.RectWithin(rect), step.LocalToParent(rect) * toDevice);

        _painter.BeginFrame(canvas, scale.X, canvas.Context);
        _cover = null;
        DrawGraphic(node, rect, toDevice, Fade.None);
        DrawContents(node, rect, toDevice, new Rect(Vector2.Zero, new Vector2(viewport.Width, viewport.Height)), Fade.None);
        _painter.EndFrame(viewport);
    }

    public void Dispose() => _painter.Dispose();

    /// <summary>The topmost opaque picture that fills the view. Only nodes that fill it themselves are looked into.</summary>
    private Node? FindCover(Node parent, in Rect parentRect, in Matrix3x2 parentToDevice, in Rect view)
    {
        for (var i = parent.ChildList.Count - 1; i >= 0; i--)
        {
            var node = parent.ChildList[i];
            if (node is not { Active: true, Alpha: >= 1, Rotation: 0, DrawnScale: 1 }) continue;

            var rect = node.RectWithin(parentRect);
            var toDevice = node.LocalToParent(parentRect) * parentToDevice;
            var area = rect.Transform(toDevice);
            if (!area.Contains(view.Min) || !area.Contains(view.Max)) continue;

            if (FindCover(node, rect, toDevice, view) is { } inner) return inner;
            if (node.Graphic is { IsRunning: true } graphic && graphic.IsOpaque(ScreenDensity)) return node;
        }

        return null;
    }

    private void DrawChildren(Node parent, in Rect parentRect, in Matrix3x2 parentToDevice, in Rect view, Fade fade)
    {
        foreach (var node in parent.ChildList)
        {
            if (!node.Active || node.Scale.X == 0 || node.Scale.Y == 0) continue;
            var own = fade.Through(node);
            if (own.Pictures < Invisible && own.Words < Invisible) continue;

            var rect = node.RectWithin(parentRect);
            var toDevice = node.LocalToParent(parentRect) * parentToDevice;
            if (node.Culls && !rect.Inflate(CullMargin).Transform(toDevice).Overlaps(view)) continue;

            if (node.DrawnScale != 1) toDevice = Matrix3x2.CreateScale(node.DrawnScale, rect.Center) * toDevice;
            DrawGraphic(node, rect, toDevice, own);
            DrawContents(node, rect, toDevice, view, own);
        }
    }

    private void DrawGraphic(Node node, in Rect rect, in Matrix3x2 toDevice, Fade fade)
    {
        if (node == _cover) _cover = null;
        if (_cover is not null || node.Graphic is not { IsRunning: true, Opacity: >= Invisible } graphic) return;

        var alpha = fade.Of(graphic);
        if (_cut is not null && graphic is Label label && !_cut.Holds(label)) alpha *= _cutWords;
        if (alpha < Invisible) return;

        _painter.Transform = toDevice;
        _painter.Alpha = alpha;
        graphic.Draw(_painter, rect);
    }

    private void DrawContents(Node node, in Rect rect, in Matrix3x2 toDevice, in Rect view, Fade fade)
    {
        if (node.ChildList.Count == 0) return;
        if (!node.Clips)
        {
            DrawChildren(node, rect, toDevice, view, fade);
            return;
        }

        var window = rect.Inflate(node.Bleed);
        var clipped = view.Intersect(window.Transform(toDevice));
        if (clipped.Width <= 0 || clipped.Height <= 0) return;

        _painter.Transform = toDevice;
        _painter.Clip(window);
        DrawChildren(node, rect, toDevice, clipped, fade);
        _painter.Unclip();
    }
}
