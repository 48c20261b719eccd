namespace TallyBloom.Board.Cells;

/// <summary>A shell, whose digit rolls on like the wheel of a counter each time it is matched.</summary>
public sealed class ClockElement() : ElementBase(6)
{
    private const float Travel = 100;
    private const float Overshoot = 10;
    private const float RollDelay = 0.5f;
    private const float RollSeconds = 0.35f;
    private const float SnapSeconds = 0.05f;
    private const float FrostedAlpha = 0.5f;

    [Bind] private Animator animator = null!;
    [Bind] private Image preNumber = null!;
    [Bind] private Image nextNumber = null!;

    private Tween? _roll;

    public void setClockNumber()
    {
        _roll?.Stop();
        preNumber.Sprite = nextNumber.Sprite = _controller.DigitSprite(getNumber());
        preNumber.Enabled = nextNumber.Enabled = true;
        (preNumber.Node.LocalY, nextNumber.Node.LocalY) = (0, Travel);
    }

    public override void setNumber(int number, bool setEmpty)
    {
        Cell._number = number;
        setClockNumber();
    }

    public override void setNumberSprite() => setClockNumber();

    public override void hideNumberImage() => preNumber.Enabled = nextNumber.Enabled = false;

    public override void handleMerge()
    {
        // Matched again before it had come to rest, it rolls on from the digit that was matched.
        var matched = nextNumber.Sprite;
        setClockNumber();
        preNumber.Sprite = matched;

        animator.SetTrigger("Change");
        _roll = preNumber.Animate().Wait(RollDelay)
            .MoveYTo(Overshoot, SnapSeconds).And.On(nextNumber).MoveYTo(-Overshoot, RollSeconds)
            .And.On(preNumber).Count(Overshoot, -Travel, RollSeconds, y => preNumber.Node.LocalY = y, Ease.InSine)
            .On(nextNumber).MoveYTo(0, SnapSeconds).Then(setClockNumber);
    }

    public override void onWinAnim() => _controller.PlayOut(Cell, hideNumberImage);

    public override void reset()
    {
        base.reset();
        _roll?.Stop();
    }

    /// <summary>Ice lies under the shell, which fades to let it show.</summary>
    internal void ShowFrost() => Node.Alpha = Cell._iceStatus > 0 ? FrostedAlpha : 1;
}
