/*
 * Builds the tween steps that move, scale, turn, fade or fill something. The public methods pair a
 * reader with a writer and pass both to Change, which wraps them in closures and appends them to
 * the sequence. When a step's time comes, the reader stores the start value once, and the writer
 * then sets the property from it on each advance until progress reaches 1. A looped run reads the
 * start value afresh.
 */
using TallyBloom.Engine.Rendering;
using TallyBloom.Engine.Widgets;

namespace TallyBloom.Engine.Animation;

// Each change starts from whatever value it finds when its turn comes.
public sealed partial class Tween
{
    public Tween MoveTo(Vector2 local, float seconds, Ease ease = Ease.OutQuad) =>
        Change(node => node.LocalPosition, (node, from, t) => node.LocalPosition = Vector2.Lerp(from, local, t), seconds, ease);

    /// <summary>
    /// The offset counts from the start value, not from the last frame, so a looped tween adds it
    /// once per run: 10 units over three runs end 30 away.
    /// </summary>
    public Tween MoveBy(Vector2 offset, float seconds, Ease ease = Ease.OutQuad) =>
        Change(node => node.Position, (node, from, t) => node.Position = from + offset * t, seconds, ease);

    public Tween MoveXTo(float localX, float seconds, Ease ease = Ease.OutQuad) =>
        Change(node => node.LocalX, (node, from, t) => node.LocalX = float.Lerp(from, localX, t), seconds, ease);

    public Tween MoveYTo(float localY, float seconds, Ease ease = Ease.OutQuad) =>
        Change(node => node.LocalY, (node, from, t) => node.LocalY = float.Lerp(from, localY, t), seconds, ease);

    public Tween MoveToWorld(Vector2 world, float seconds, Ease ease = Ease.OutQuad) =>
        Change(node => node.WorldPosition, (node, from, t) => node.WorldPosition = Vector2.Lerp(from, world, t), seconds, ease);

    /// <summary>Flies a cubic Bézier curve in world space.</summary>
    public Tween CurveToWorld(Vector2 end, Vector2 control1, Vector2 control2, float seconds, Ease ease = Ease.OutQuad) =>
        Change(
            node => node.WorldPosition,
            (node, from, t) => node.WorldPosition = Bezier(from, control1, control2, end, t),
            seconds,
            ease);

    public Tween ScaleTo(float scale, float seconds, Ease ease = Ease.OutQuad) => ScaleTo(new Vector2(scale), seconds, ease);

    public Tween ScaleTo(Vector2 scale, float seconds, Ease ease = Ease.OutQuad) =>
        Change(node => node.Scale, (node, from, t) => node.Scale = Vector2.Lerp(from, scale, t), seconds, ease);

    public Tween RotateBy(float degrees, float seconds, Ease ease = Ease.OutQuad) =>
        Change(node => node.Rotation, (node, from, t) => node.Rotation = from + degrees * t, seconds, ease);

    /// <summary>Fades the node with everything under it.</summary>
    public Tween FadeTo(float alpha, float seconds, Ease ease = Ease.OutQuad) =>
        Change(node => node.Alpha, (node, from, t) => node.Alpha = float.Lerp(from, alpha, t), seconds, ease);

    /// <summary>Fades the colour of one image or label.</summary>
    public Tween FadeTo(Graphic graphic, float alpha, float seconds, Ease ease = Ease.OutQuad) =>
        Change(_ => graphic.Opacity, (_, from, t) => graphic.Opacity = float.Lerp(from, alpha, t), seconds, ease);

    /// <summary>
    /// The node is ignored, so On does not redirect this step.
    /// </summary>
    public Tween FillTo(Image image, float amount, float seconds, Ease ease = Ease.OutQuad) =>
        Change(_ => image.FillAmount, (_, from, t) => image.FillAmount = float.Lerp(from, amount, t), seconds, ease);

    private static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
    {
        var u = 1 - t;
        // The four weights sum to 1: at t = 0 only a counts, at t = 1 only d, and at 0.5 they are
        // 1/8, 3/8, 3/8 and 1/8.
        return u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * d;
    }

    private Tween Change<T>(Func<Node, T> read, Action<Node, T, float> write, float seconds, Ease ease) where T : struct
    {
        // Copied now, because a later On replaces _subject before this step runs.
        var node = _subject;
        // Shared by both closures: begin fills it before the first apply, and again after a
        // rewind.
        T from = default;
        return Append(seconds, ease, () => from = read(node), t => write(node, from, t));
    }
}
