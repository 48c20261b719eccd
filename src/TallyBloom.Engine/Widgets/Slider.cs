/*
 * Turns presses and drags into a number and shows that number as a knob position and bar fill. The
 * pointer handlers lead to Follow, which stores Value and raises Changed, while OnLayout places
 * the views from Value, so a Value set by code also moves the knob.
 */
using TallyBloom.Engine.Scene.Input;
using TallyBloom.Engine.Templates;

namespace TallyBloom.Engine.Widgets;

/// <summary>Picks a number by a tap or a drag along its node's width.</summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler, ICursorSource
{
    /// <summary>Raised by the player's taps and drags, not by setting <see cref="Value"/>.</summary>
    [Bind]
    public event Action<float>? Changed;

    [Bind] public Node Knob { get; set; } = null!;

    [Bind] public Image? Bar { get; set; }

    [Bind] public float Min { get; set; }

    [Bind] public float Max { get; set; } = 1;

    [Bind] public float Value { get; set; }

    Cursor ICursorSource.Cursor => Cursor.Hand;

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnEndDrag(PointerEvent pointer) => Follow(pointer);

    protected override void OnCreate() => Node.CatchesTaps = true;

    protected internal override void OnLayout()
    {
        // An empty or reversed range gives 0 and avoids a division by zero; Min 10, Max 20 and
        // Value 15 give 0.5.
        var share = Max > Min ? Math.Clamp((Value - Min) / (Max - Min), 0, 1) : 0;
        Knob.LocalX = Node.Rect.Min.X + Node.Size.X * share;
        Bar?.FillAmount = share;
    }

    private void Follow(PointerEvent pointer)
    {
        var share = (Node.ToLocal(pointer.WorldPosition).X - Node.Rect.Min.X) / Node.Size.X;
        var value = float.Lerp(Min, Max, Math.Clamp(share, 0, 1));
        // Events that leave the value as it was raise no Changed.
        if (value == Value) return;

        Value = value;
        Changed?.Invoke(value);
    }
}
