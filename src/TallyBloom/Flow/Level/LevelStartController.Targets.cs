namespace TallyBloom.Flow.Level;

// The popup's copies of the targets. The board's own are hidden until the copies have landed on them.
public sealed partial class LevelStartController
{
    private const float PopDelay = 0.2f;
    private const float PopStartScale = 0.01f;
    private const float FadeSeconds = 0.4f;
    private const float FlySeconds = 0.33f;
    private const float DropSeconds = 0.165f;

    /// <summary>In world units: a copy flies to just above its place, then drops in.</summary>
    private static readonly Vector2 DropHeight = new(0, 0.3f);

    [Bind] private Node targetNode = null!;
    [Bind] private Node canvasGroup = null!;
    [Bind] private Node animNode = null!;

    private TargetItemController[] _targetItems = [];
    private TargetItemController[] _selfTargetItems = [];

    /// <summary>Where the board's targets stand, in world units.</summary>
    private Vector2[] _vector3s => Array.ConvertAll(_targetItems, target => target.Node.WorldPosition);

    private void initPos()
    {
        foreach (var target in _targetItems) target.SetShown(false);
    }

    /// <summary>A level that is taken up again shows what is left of each goal, as the bar does.</summary>
    private void initTarget()
    {
        _selfTargetItems = TargetCopies.Create(_mergeController, targetNode);
        foreach (var (copy, target) in _selfTargetItems.Zip(_targetItems)) copy.setNewTarget(target.targetNum);
    }

    private void initAnim()
    {
        tapBtn.Interactable = false;
        foreach (var copy in _selfTargetItems)
            TargetCopies.PopIn(copy, PopStartScale, PopDelay).Then(() => tapBtn.Interactable = true);
    }

    [Handler]
    private void onClickStart()
    {
        if (!_clickFlag) return;
        if (!_targetItems.All(Liveness.IsAlive))
        {
            Close();
            return;
        }

        tapBtn.Interactable = false;
        HideMask();
        canvasGroup.Animate().FadeTo(0, FadeSeconds);
        _gameController.getHomeController().FadeMask(FadeSeconds);
        targetNode.Require<RowLayout>().Enabled = false;
        targetNode.SetParent(animNode, keepWorld: true);
        foreach (var (copy, place) in _selfTargetItems.Zip(_vector3s)) Fly(copy, place);
        this.Animate().Wait(FlySeconds + DropSeconds).Then(OnLanded);
    }

    private static void Fly(TargetItemController copy, Vector2 place)
    {
        copy.targetNumLabel.Node.Active = false;
        copy.Animate()
            .MoveToWorld(place + DropHeight, FlySeconds).And.ScaleTo(1, FlySeconds)
            .MoveToWorld(place, DropSeconds);
    }

    private void OnLanded()
    {
        foreach (var target in _targetItems) target.SetShown(true);
        animNode.Active = false;
        _gameController.getHomeController().hideMask();
        Close();
    }
}
