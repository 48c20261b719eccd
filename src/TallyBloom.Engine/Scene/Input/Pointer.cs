namespace TallyBloom.Engine.Scene.Input;

/// <summary>
/// The one mouse or finger. The host reports it in canvas units; each event goes to the topmost node that catches taps
/// and bubbles up to the first one with a handler for it.
/// </summary>
public sealed class Pointer
{
    private const float DragThreshold = 16;

    private readonly Node _root;
    private Vector2 _position = new(float.NaN);
    private Vector2 _pressPosition;
    private Node? _pressed;
    private Node? _dragged;

    internal Pointer(Node root) => _root = root;

    /// <summary>Raised for every press before any handler runs, with the node that caught it.</summary>
    public event Action<Node?>? Pressed;

    public Cursor Cursor => HandlerFor<ICursorSource>(HitAt(_position))?.Require<ICursorSource>().Cursor ?? Cursor.Arrow;

    /// <summary>Calls the handlers on the node, or on the nearest one above it that has any.</summary>
    public static void Send<T>(Node? target, Action<T> call) where T : class
    {
        if (HandlerFor<T>(target) is not { } node) return;
        foreach (var component in node.Components.ToArray())
            if (component is T handler && component.IsRunning) Log.Guard(handler, call);
    }

    public Node? HitAt(Vector2 point) => HitTest.At(_root, point);

    /// <summary>Every node that would catch a tap at the point, the topmost first.</summary>
    public List<Node> AllHitsAt(Vector2 point)
    {
        var hits = new List<Node>();
        HitTest.At(_root, point, hits);
        return hits;
    }

    public void Press(Vector2 point)
    {
        Cancel();
        _position = _pressPosition = point;
        _pressed = HitAt(point);
        Pressed?.Invoke(_pressed);
        Send<IPointerDownHandler>(_pressed, static (handler, e) => handler.OnPointerDown(e));
    }

    public void Move(Vector2 point)
    {
        _position = point;
        if (_dragged is null && Vector2.Distance(point, _pressPosition) > DragThreshold
            && HandlerFor<IDragHandler>(_pressed) is { } node)
        {
            _dragged = node;
            EndPress();
            Send<IDragHandler>(_dragged, static (handler, e) => handler.OnBeginDrag(e));
        }

        Send<IDragHandler>(_dragged, static (handler, e) => handler.OnDrag(e));
    }

    public void Release(Vector2 point)
    {
        Move(point);
        var clickable = HandlerFor<IPointerClickHandler>(_pressed);
        Cancel();

        // Hit again: something may have covered the node since the press.
        var hit = HitAt(point);
        if (clickable is not null && clickable == HandlerFor<IPointerClickHandler>(hit))
            Send<IPointerClickHandler>(hit, static (handler, e) => handler.OnPointerClick(e));
    }

    /// <summary>Ends the press or drag in progress without a click.</summary>
    public void Cancel()
    {
        EndPress();
        Send<IDragHandler>(_dragged, static (handler, e) => handler.OnEndDrag(e));
        _dragged = null;
    }

    public void Scroll(Vector2 point, float notches) => Send<IWheelHandler>(HitAt(point), handler => handler.OnWheel(notches));

    private static Node? HandlerFor<T>(Node? target) where T : class
    {
        Node? found = null;
        for (var node = target; node is not null; node = node.Parent)
        {
            if (!node.Interactable) return null;
            if (found is not null) continue;
            foreach (var component in node.Components)
                if (component is T && component.IsRunning) found = node;
        }

        return found;
    }

    private void EndPress()
    {
        Send<IPointerUpHandler>(_pressed, static (handler, e) => handler.OnPointerUp(e));
        _pressed = null;
    }

    private void Send<T>(Node? target, Action<T, PointerEvent> call) where T : class
    {
        if (target is not null) Send(target, Bind(call, new PointerEvent(_position, _pressPosition, target)));

        static Action<T> Bind(Action<T, PointerEvent> call, PointerEvent pointer) => handler => call(handler, pointer);
    }
}
