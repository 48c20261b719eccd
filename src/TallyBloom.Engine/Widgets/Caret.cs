using TallyBloom.Engine.Rendering;

namespace TallyBloom.Engine.Widgets;

/// <summary>The blinking bar of an <see cref="InputField"/>, on a node at the centre of the field's label.</summary>
internal sealed class Caret(Label label) : Graphic
{
    private const float BlinkPeriod = 1.06f;
    private const float Width = 4;

    private float _phase;

    /// <summary>The number of characters before it. Setting it restarts the blink, so it shows while the player types.</summary>
    public int Index { get; set => (field, _phase) = (value, 0); }

    /// <summary>In the space of the caret's node.</summary>
    public Rect Area => Rect.Around(label.CaretAt(Index) - label.Node.Rect.Center, new Vector2(Width, label.FittedFontSize));

    internal override void Draw(Painter painter, in Rect rect)
    {
        if (_phase < BlinkPeriod / 2) painter.Fill(Area, label.Color);
    }

    protected internal override void OnUpdate(float seconds) => _phase = (_phase + seconds) % BlinkPeriod;
}
