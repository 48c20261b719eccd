using TallyBloom.Engine.Scene.Input;
using TallyBloom.Engine.Templates;

namespace TallyBloom.Engine.Widgets;

/// <summary>Takes taps over its node's rectangle, and sinks while it is held.</summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, ICursorSource
{
    private const float SunkScale = 0.93f;
    private const float SinkPerSecond = 1.2f;

    private bool _held;

    [Bind]
    public event Action? Click;

    /// <summary>A button that is switched off still swallows taps.</summary>
    [Bind] public bool Interactable { get; set; } = true;

    /// <summary>Off for invisible tap areas, which also leave the mouse cursor alone.</summary>
    [Bind] public bool Sinks { get; set; } = true;

    /// <summary>The picture of the button itself.</summary>
    public Image? Face => Node.Get<Image>();

    internal IEnumerable<string> Handlers => Click?.GetInvocationList().Select(listener => listener.Method.Name) ?? [];

    Cursor ICursorSource.Cursor => Interactable && Sinks ? Cursor.Hand : Cursor.Arrow;

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => _held = Interactable && Sinks;

    void IPointerUpHandler.OnPointerUp(PointerEvent pointer) => _held = false;

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (Interactable) Click?.Invoke();
    }

    /// <summary>How a test finds a button: by what it does, whatever it says.</summary>
    internal bool Calls(string handler) => Handlers.Contains(handler);

    protected override void OnCreate() => Node.CatchesTaps = true;

    protected override void OnDisable() => (_held, Node.DrawnScale) = (false, 1);

    protected internal override void OnUpdate(float seconds) =>
        Node.DrawnScale = Math.Clamp(Node.DrawnScale + (_held ? -seconds : seconds) * SinkPerSecond, SunkScale, 1);
}
