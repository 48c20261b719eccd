using TallyBloom.Engine.Widgets;

namespace TallyBloom.Harness.Headless;

// Every tap goes through the real hit test, and is followed by one frame.
public partial class HeadlessApp
{
    private const int DragFrames = 12;

    public Vector2 CenterOf(Node node) => App.Screen.WorldToCanvas(node.WorldRect.Center);

    /// <summary>A tap at its centre would land on it or on something inside it.</summary>
    public bool CanTap(Node node) => CanTap(node, CenterOf(node));

    public bool CanTap(Node node, Vector2 point) =>
        node.ActiveInHierarchy && node.Get<Button>() is not { Interactable: false }
        && Lineage(App.Pointer.HitAt(point)) is var hit && hit.Contains(node) && hit.TrueForAll(each => each.Interactable);

    /// <summary>Taps a point in canvas units, whatever is there.</summary>
    public void TapAt(Vector2 point)
    {
        App.Pointer.Press(point);
        App.Pointer.Release(point);
        Step();
    }

    /// <summary>Waits, as a player would, until nothing covers the node or blocks input, and taps it.</summary>
    public void Tap(Node node)
    {
        RunUntil(() => CanTap(node), what: $"{node.Path} to take taps");
        TapAt(CenterOf(node));
    }

    /// <summary>
    /// Waits for a screen and taps its button: the one that calls the handler of that name, else the node of that name.
    /// </summary>
    public void Tap<TScreen>(string handlerOrNode) where TScreen : Component
    {
        RunUntil(
            () => FindControl<TScreen>(handlerOrNode) is not null, what: $"{handlerOrNode} of {typeof(TScreen).Name} to show");
        Tap(FindControl<TScreen>(handlerOrNode)!);
    }

    /// <summary>Null while the screen or the control is not shown.</summary>
    public Node? FindControl<TScreen>(string handlerOrNode) where TScreen : Component
    {
        var nodes = Shown<TScreen>() is { } screen ? ShownUnder(screen.Node) : [];
        return nodes.FindLast(node => node.Get<Button>()?.Calls(handlerOrNode) == true)
            ?? nodes.Find(node => node.Name == handlerOrNode);
    }

    /// <summary>What the shown labels of a screen say, in drawing order.</summary>
    public List<string> TextsOf<TScreen>() where TScreen : Component =>
        [.. ShownUnder(WaitFor<TScreen>().Node).Select(node => node.Get<Label>()).OfType<Label>().Where(label => label.Enabled)
            .Select(label => label.Text)];

    public void Drag(Vector2 from, Vector2 to)
    {
        App.Pointer.Press(from);
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            App.Pointer.Move(Vector2.Lerp(from, to, (float)frame / DragFrames));
            Step();
        }

        App.Pointer.Release(to);
        Step();
    }

    public void Wheel(Vector2 point, float notches)
    {
        App.Pointer.Scroll(point, notches);
        Step();
    }

    private static List<Node> Lineage(Node? node) => node is null ? [] : [node, .. Lineage(node.Parent)];
}
