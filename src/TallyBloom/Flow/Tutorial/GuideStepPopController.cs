/*
 * Plays a timed introduction over the board, then waits for a tap. Open copies the counter's text
 * and resets the popup to invisible, and ShowOver starts the animation. The board's own counter is
 * switched off once the copy has grown, so that only one is seen flying, and the tap switches it
 * on again. DestroySelf then runs the callback.
 */
using TallyBloom.Board;

namespace TallyBloom.Flow.Tutorial;

/// <summary>Introduces the pairs counter: a copy of it grows in the middle of the screen, and flies to its place.</summary>
public sealed class GuideStepPopController : UIPopupBase
{
    private const float FadeSeconds = 0.5f;
    private const float GrowSeconds = 1;
    private const float GrownScale = 1.6f;
    private const float HoldSeconds = 0.5f;
    private const float FlySeconds = 0.75f;
    private const float PulseSeconds = 0.75f;
    private const float PulseScale = 1.3f;
    private const float TextSeconds = 1;
    private const float TextStartY = -800;
    private const float TextY = -90;

    [Bind] private Node canvasGroup = null!;
    [Bind] private Node stepRoot = null!;
    [Bind] private Label stepLabel = null!;
    [Bind] private Label contentLabel = null!;
    [Bind] private Label tipsLabel = null!;

    private MergeController _controller = null!;
    private Vector2 _pos;
    private Action? _callback;
    private bool _clickFlag;

    /// <param name="pos">Where the board's counter stands, in world units.</param>
    /// <param name="callback">Runs when the popup is gone.</param>
    public static void createAndPopup(MergeController controller, Vector2 pos, Action? callback) =>
        UIManager.Instance.OpenPopup<GuideStepPopController>(controller, pos, callback);

    public override void Open(object?[] args)
    {
        // All starting values are set before the base class opens the popup; the copy starts at
        // zero scale with taps refused.
        backAlpha = 0;
        (_controller, _pos, _callback) = args.Unpack<MergeController, Vector2, Action?>();
        (canvasGroup.Alpha, stepRoot.Scale, _clickFlag) = (0, Vector2.Zero, false);
        stepLabel.Text = _controller.leftStepLabel.Text;
        base.Open(args);
    }

    public override void ShowOver()
    {
        base.ShowOver();
        showAnim();
    }

    public override void DestroySelf()
    {
        base.DestroySelf();
        (var callback, _callback) = (_callback, null);
        // The field was emptied before this call, so a second DestroySelf would find null and the
        // callback runs at most once.
        callback?.Invoke();
    }

    private void showAnim()
    {
        tipsLabel.Node.SetScale(0);
        // Growing, holding and flying take 1 + 0.5 + 0.75 = 2.25 seconds, and only then does
        // AllowTap let the popup be closed.
        canvasGroup.Animate().FadeTo(1, FadeSeconds)
            .And.On(stepRoot).ScaleTo(GrownScale, GrowSeconds)
            .Then(() => _controller.stepRoot.Active = false).Wait(HoldSeconds)
            .MoveToWorld(_pos, FlySeconds).And.ScaleTo(1, FlySeconds)
            .Then(AllowTap);

        (contentLabel.Node.Alpha, contentLabel.Node.LocalY) = (0, TextStartY);
        contentLabel.Animate().FadeTo(1, TextSeconds).And.MoveYTo(TextY, TextSeconds);
    }

    private void AllowTap()
    {
        _clickFlag = true;
        tipsLabel.Node.SetScale(1);
        tipsLabel.Animate().ScaleTo(PulseScale, PulseSeconds).ScaleTo(1, PulseSeconds).Loop();
    }

    [Handler]
    private void onClick()
    {
        // Leaving during the flight would cut the introduction short, so earlier taps do nothing.
        if (!_clickFlag) return;

        _controller.stepRoot.Active = true;
        Close();
    }
}
