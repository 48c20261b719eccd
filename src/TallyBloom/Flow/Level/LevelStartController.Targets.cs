namespace TallyBloom.Flow.Level;

// The popup's copies of the targets. The board's own are hidden until the copies have landed on them.
public sealed partial class LevelStartController
{
    private const float PopDelay = 0.2f;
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

    private void ShowBoardTargets(bool shown)
    {
        foreach (var target in _targetItems) target.SetShown(shown);
    }

    private void initTarget()
    {
        _selfTargetItems = Array.ConvertAll(_targetItems, target => TargetItemController.createTarget(
            targetNode, _mergeController, (int)target.goal, [target.targetMax], target.extraValue, levelStart: true));
    }

    private void initAnim()
    {
        tapBtn.Interactable = false;
        foreach (var copy in _selfTargetItems)
        {
            copy.Node.SetScale(0.01f);
            copy.Animate().Wait(PopDelay).ScaleTo(2, 0.5f, Ease.OutQuart).ScaleTo(1.8f, 0.1f, Ease.OutQuart)
                .Then(() => tapBtn.Interactable = true);
        }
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
        foreach (var (copy, target) in _selfTargetItems.Zip(_targetItems)) Fly(copy, target.Node);
        this.Animate().Wait(FlySeconds + DropSeconds).Then(OnLanded);
    }

    private static void Fly(TargetItemController copy, Node place)
    {
        copy.targetNumLabel.Node.Active = false;
        copy.Animate()
            .MoveToWorld(place.WorldPosition + DropHeight, FlySeconds).And.ScaleTo(1, FlySeconds)
            .MoveToWorld(place.WorldPosition, DropSeconds);
    }

    private void OnLanded()
    {
        ShowBoardTargets(true);
        animNode.Active = false;
        _gameController.getHomeController().hideMask();
        Close();
    }
}
