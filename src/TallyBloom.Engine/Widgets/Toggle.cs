using TallyBloom.Engine.Scene.Input;
using TallyBloom.Engine.Templates;

namespace TallyBloom.Engine.Widgets;

/// <summary>A switch that flips when tapped.</summary>
public sealed class Toggle : Component, IPointerClickHandler, ICursorSource
{
    /// <summary>Raised by the player's taps, not by setting <see cref="IsOn"/>.</summary>
    [Bind]
    public event Action<bool>? Changed;

    /// <summary>Shown while the toggle is on.</summary>
    [Bind] public Node? Mark { get; set; }

    [Bind] public bool IsOn { get; set; }

    Cursor ICursorSource.Cursor => Cursor.Hand;

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer)
    {
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
    }

    protected override void OnCreate() => Node.CatchesTaps = true;

    protected internal override void OnLayout() => Mark?.Active = IsOn;
}
