/*
 * Lets a developer try out a Bézier curve: the start, end and two control markers give its shape,
 * and onDraw logs their positions and sends moveNode along it. The drag handlers only record which
 * marker is held; they move nothing themselves.
 */
namespace TallyBloom.Services.Developer;

/// <summary>Flies a marker slowly along the curve that four others describe.</summary>
public sealed class BezierCurvePanel : DeveloperPanel, IDragHandler
{
    private const string DragItemName = "dragItem";
    private const float FlightSeconds = 20;

    [Bind] private Node starNode = null!;
    [Bind] private Node endNode = null!;
    [Bind] private Node c1Node = null!;
    [Bind] private Node c2Node = null!;
    [Bind] private Node moveNode = null!;

    /// <summary>The marker that the pointer holds.</summary>
    public Node? dragGo { get; private set; }

    public bool dragFlag => dragGo is not null;

    /// <summary>What the panel is drawn on.</summary>
    public Node? _canvas { get; private set; }

    public void OnDrag(PointerEvent pointer) { }

    /// <summary>
    /// Goes by the node's name, so a drag that begins on anything not called "dragItem" leaves
    /// dragGo null and dragFlag false.
    /// </summary>
    public void OnBeginDrag(PointerEvent pointer) => dragGo = pointer.Target.Name == DragItemName ? pointer.Target : null;

    public void OnEndDrag(PointerEvent pointer) => dragGo = null;

    protected override void OnStart() => _canvas = App.Current.Scene.Root;

    [Handler]
    private void onDraw()
    {
        Log.Info($"startPos = {starNode.WorldPosition}");
        Log.Info($"endPos = {endNode.WorldPosition}");
        Log.Info($"c1Pos = {c1Node.WorldPosition}");
        Log.Info($"c2Pos = {c2Node.WorldPosition}");

        // Ends a flight still running, so that a second press starts again from the start marker
        // instead of two tweens pulling at one node.
        moveNode.StopTweens();
        moveNode.WorldPosition = starNode.WorldPosition;
        moveNode.Animate().CurveToWorld(endNode.WorldPosition, c1Node.WorldPosition, c2Node.WorldPosition, FlightSeconds);
    }
}
