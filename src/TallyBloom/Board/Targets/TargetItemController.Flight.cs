/*
 * Runs a collected piece from the count to the end-of-level tests. checkTarget filters by goal,
 * collectTarget lowers the count and launches a flyer, and a timer set beside the animation calls
 * Land, which updates the label and asks the controller whether the level is over. The timer adds
 * up the same durations as the animation, so a change to one must be made in both.
 */
namespace TallyBloom.Board.Targets;

// A collected piece counts at once, and then flies to the target bar to show it.
public sealed partial class TargetItemController
{
    private const float HoverSeconds = 0.3f;
    private const float SwingSeconds = 0.35f;
    private const float FlightSeconds = 0.7f;
    private const float BumpSeconds = 0.15f;
    private const float CountSwell = 1.6f;

    /// <summary>World units that a jar or a mover swings aside and down before it takes off.</summary>
    private static readonly Vector2 Swing = new(0.5f, 1);

    [Bind] private Node animNode = null!;
    [Bind] private Template animPrefab = null!;

    /// <summary>The scale of the target bar, which the flyer inherits.</summary>
    [Bind] private float _rootScale = 1.2f;

    /// <summary>The flight of a jar or a mover holds the out-of-pairs test back.</summary>
    private bool _checkAtCollectOver => goal.IsJar() || goal.IsMover();

    public void checkTarget(TargetType targetType, int targetValue, Vector2 pos)
    {
        if (matchTarget(targetType, targetValue)) collectTarget(pos);
    }

    public void collectTarget(Vector2 pos)
    {
        // Pieces beyond the goal neither count nor fly, so collecting can't push the number below
        // zero.
        if (targetNum <= 0) return;
        _preCollectTarget();

        var flyer = animPrefab.Instantiate<TargetFlyer>(animNode);
        flyer.Show(targetImage.Sprite, onTile: goal == TargetType.Number);
        flyer.Node.WorldPosition = pos;
        // Dividing cancels the inherited scale: a wanted 1.2 under a root of 1.2 is set as 1.
        flyer.Node.SetScale(GameUtil.getTargetSacale(goal) / _rootScale);

        var home = targetImage.Node.WorldPosition;
        var hover = goal.IsMover() ? 0 : HoverSeconds;
        var swing = _checkAtCollectOver ? SwingSeconds : 0;
        var flight = flyer.Animate().Wait(hover).Then(() => flyer.ShowTrail("TargetTrail"));
        if (swing > 0)
        {
            // Swings towards the bar only if it is over 0.5 units away sideways; nearer than that,
            // side is 0 and the swing goes straight down.
            var side = MathF.Abs(home.X - pos.X) > Swing.X ? MathF.Sign(home.X - pos.X) : 0;
            var path = Util.getAverageBezierPath(pos, pos + Swing * new Vector2(side, -1), clockwise: home.X < pos.X);
            flight.CurveToWorld(path[0], path[1], path[2], swing);
        }

        flight.MoveToWorld(home, FlightSeconds, Ease.OutSine).And.ScaleTo(1, FlightSeconds).Then(flyer.Node.Destroy);
        // A jar lands after 0.3 + 0.35 + 0.7 = 1.35 seconds, a mover after 1.05, others after 1.
        if (_checkAtCollectOver) _controller.ChangeAfter(hover + swing + FlightSeconds, Land);
        else _controller.Timeline.After(hover + FlightSeconds, Land);
    }

    private void _preCollectTarget()
    {
        // The save is requested with the count, before the flight, so it needn't wait for the
        // landing.
        _targetNum--;
        _controller.setNeedSaveToLocal();
    }

    private void Land()
    {
        targetImage.Node.SetScale(0.9f);
        targetImage.Animate().ScaleTo(1.1f, BumpSeconds).ScaleTo(1, BumpSeconds);
        targetNumLabel.Node.SpringFrom(CountSwell);
        _controller.showTargetCollectEffect(animNode, animNode.WorldPosition);
        _collectTargetOver();
    }

    private void _collectTargetOver()
    {
        // Shows the current count, including pieces still in flight: with 5 wanted and two
        // collected together, the first landing already shows 3.
        refreshTarget();
        _controller.refreshLevelProgress();
        // In this debug mode each landing runs the finish test, and the step test is skipped.
        var anyCollectionWins = MergeController.debugType == MergeController.DebugWin;
        if (isFinishTarget() || anyCollectionWins) _controller.checkFinish(init: false);
        if (!anyCollectionWins) _controller.checkUserStep();
    }
}
