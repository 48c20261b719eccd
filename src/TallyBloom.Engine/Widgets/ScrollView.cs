using TallyBloom.Engine.Scene.Input;
using TallyBloom.Engine.Templates;

namespace TallyBloom.Engine.Widgets;

/// <summary>A window onto a larger child, moved along one axis by drags and the wheel, with inertia and elastic ends.</summary>
public class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float Friction = 3;
    private const float SpringRate = 14;
    private const float Stiffness = 0.55f;
    private const float WheelDistance = 150;
    private const float WheelRate = 18;
    private const float VelocitySmoothing = 20;
    private const float AtRest = 0.25f;

    private (float Pointer, float Offset)? _grab;
    private float _velocity;
    private float _lastOffset;
    private float _wheelLeft;

    [Bind] public Node Content { get; set; } = null!;

    [Bind] public bool Horizontal { get; set; }

    [Bind] public bool Inertia { get; set; } = true;

    /// <summary>How far the content's top (or left) edge has gone past the view's.</summary>
    public float Offset
    {
        get => Horizontal
            ? Node.Rect.Min.X - Content.LocalX - Content.Rect.Min.X
            : Content.LocalY + Content.Rect.Max.Y - Node.Rect.Max.Y;
        set => Content.Position += Axis * (value - Offset);
    }

    public float MaxOffset => MathF.Max(0, Horizontal ? Content.Size.X - Node.Size.X : Content.Size.Y - Node.Size.Y);

    /// <summary><see cref="Offset"/> from 0 at the start to 1 at the end.</summary>
    public float NormalizedOffset
    {
        get => MaxOffset > 0 ? Offset / MaxOffset : 0;
        set => Offset = value * MaxOffset;
    }

    /// <summary>The way the content moves as the offset grows.</summary>
    private Vector2 Axis => Horizontal ? -Vector2.UnitX : Vector2.UnitY;

    /// <summary>Jumps as near to the offset as the ends allow, and stops there.</summary>
    public void ScrollTo(float offset)
    {
        StopMoving();
        Offset = Math.Clamp(offset, 0, MaxOffset);
    }

    public void StopMoving() => _velocity = _wheelLeft = 0;

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        StopMoving();
        _lastOffset = Offset;
        _grab = (Along(pointer), _lastOffset);
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (_grab is not { } grab) return;

        var wanted = grab.Offset + Along(pointer) - grab.Pointer;
        var allowed = Math.Clamp(wanted, 0, MaxOffset);
        var pull = (wanted - allowed) * Stiffness;
        Offset = allowed + pull / (1 + MathF.Abs(pull) / (Horizontal ? Node.Size.X : Node.Size.Y));
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
        _grab = null;
        if (!Inertia) _velocity = 0;
    }

    void IWheelHandler.OnWheel(float notches)
    {
        if (Horizontal) return;
        _velocity = 0;
        _wheelLeft = Math.Clamp(Offset + _wheelLeft - notches * WheelDistance, 0, MaxOffset) - Offset;
    }

    protected override void OnCreate() => Node.CatchesTaps = Node.Clips = true;

    protected override void OnDisable()
    {
        _grab = null;
        StopMoving();
    }

    protected internal override void OnUpdate(float seconds)
    {
        if (seconds <= 0) return;
        if (_grab is null)
        {
            Coast(seconds);
            return;
        }

        _velocity = float.Lerp(_velocity, (Offset - _lastOffset) / seconds, Approach(VelocitySmoothing, seconds));
        _lastOffset = Offset;
    }

    /// <summary>The share of a remaining distance that is covered in this frame, whatever the frame rate.</summary>
    private static float Approach(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    private void Coast(float seconds)
    {
        var wheelStep = MathF.Abs(_wheelLeft) < AtRest ? _wheelLeft : _wheelLeft * Approach(WheelRate, seconds);
        _wheelLeft -= wheelStep;

        var offset = Offset + wheelStep + _velocity * seconds;
        var overshoot = offset - Math.Clamp(offset, 0, MaxOffset);
        _velocity *= 1 - Approach(overshoot == 0 ? Friction : 2 * SpringRate, seconds);
        if (MathF.Abs(_velocity * seconds) < AtRest / 10) _velocity = 0;
        Offset = offset - (MathF.Abs(overshoot) < AtRest ? overshoot : overshoot * Approach(SpringRate, seconds));
    }

    private float Along(PointerEvent pointer) => Vector2.Dot(Node.ToLocal(pointer.WorldPosition), Axis);
}
