using TallyBloom.Flow.Guides.Masks;

namespace TallyBloom.Flow.Guides;

/// <summary>The hand, or the arrow, that shows where to tap.</summary>
public sealed class GuideArrowController : UIGuideBase
{
    private const float StepPause = 0.3f;
    private const float EnterSeconds = 0.4f;
    private const float CrossSeconds = 0.3f;
    private const float LeaveSeconds = 0.5f;
    private const float RestSeconds = 5;
    private const float PressSeconds = 0.4f;
    private const float LiftSeconds = 0.25f;
    private const float PressedScale = 0.9f;

    /// <summary>The room that the hand takes to the right of its fingertip, and below it.</summary>
    private const float HandReach = 170;

    private static readonly Vector2 DEFAULT_OFFSET = Vector2.Zero;

    [Bind] private Image handImage = null!;
    [Bind] private Node handNode = null!;
    [Bind] private Node wrist = null!;
    [Bind] private Node arrow = null!;

    private Tween? handSeq;

    private static Screen _canvas => App.Current.Screen;

    private Animator HandAnimator => handImage.Node.Require<Animator>();

    public static Vector2 WorldToCanvasPos(Screen? canvas, Vector2 world) =>
        canvas is null ? Vector2.Zero : GuideMaskBase.WorldToCanvasPos(canvas, world);

    public void Init() => Hide();

    public override void Hide()
    {
        StopHand();
        base.Hide();
    }

    public void Show(Node target, bool isHand) => Show(target, isHand, DEFAULT_OFFSET);

    public void Show(Node target, bool isHand, Vector2 offset) => Show(target.WorldPosition, isHand, offset, scale: 1);

    public void Show(Vector2 position, bool isHand) => Show(position, isHand, DEFAULT_OFFSET, scale: 1);

    /// <param name="offset">In canvas units.</param>
    /// <param name="scale">Of the hand; 1 leaves it as it was.</param>
    public void Show(Vector2 position, bool isHand, Vector2 offset, float scale)
    {
        Appear(isHand);
        if (scale != 1) handNode.SetScale(scale);
        handImage.Node.SetScale(0);
        HandAnimator.Enabled = true;

        var place = WorldToCanvasPos(_canvas, position) + offset;
        (isHand ? handNode : arrow).LocalPosition = place;
        KeepHandOnScreen(place);
    }

    /// <summary>Taps one world position and then the other, over and over.</summary>
    public void showHandGuideTwoNumber(Vector2 first, Vector2 second)
    {
        Appear(isHand: true);
        Node.BringToFront();
        KeepHandOnScreen(WorldToCanvasPos(_canvas, first.X > second.X ? first : second));

        // From the right, the hand on the first cell would hide a partner that lies down that diagonal.
        if (second.X > first.X && second.Y < first.Y) wrist.Scale = wrist.Scale with { X = -1 };

        Rewind();
        handSeq = handNode.Animate()
            .Then(Rewind).Wait(StepPause)
            .MoveToWorld(first, EnterSeconds).And.FadeTo(1, EnterSeconds)
            .Then(handClickAnim).Wait(PressSeconds + LiftSeconds + StepPause)
            .MoveToWorld(second, CrossSeconds)
            .Then(handClickAnim).Wait(PressSeconds + LiftSeconds)
            .FadeTo(0, LeaveSeconds).Wait(RestSeconds)
            .Loop();

        void Rewind() => (handNode.Alpha, handNode.LocalPosition) = (0, Vector2.Zero);
    }

    public void handClickAnim() => handImage.Animate().ScaleTo(PressedScale, PressSeconds).ScaleTo(1, LiftSeconds);

    private void Appear(bool isHand)
    {
        StopHand();
        (Node.Active, handNode.Active, arrow.Active) = (true, isHand, !isHand);
    }

    private void StopHand()
    {
        handSeq?.Stop();
        handImage.Node.StopTweens();
        handImage.Node.SetScale(1);
        (handSeq, handNode.Alpha, HandAnimator.Enabled) = (null, 1, false);
    }

    /// <summary>Near the right or the bottom edge, the hand reaches in from the other side.</summary>
    private void KeepHandOnScreen(Vector2 fingertip)
    {
        var limit = _canvas.CanvasSize / 2 - new Vector2(HandReach);
        wrist.Scale = new Vector2(fingertip.X > limit.X ? -1 : 1, fingertip.Y < -limit.Y ? -1 : 1);
    }
}
