/*
 * Draws the cell's digit and runs its animations: the pop on selection, the hint wobble, the
 * shake, and the fades of a revive or reshuffle. setNumber writes the digit and perhaps the empty
 * flag to the cell, then setNumberSprite picks the bright or sunken sprite from them. Each kind of
 * animation keeps its own tween, so one can restart without stopping the others, and reset stops
 * them all before pooling.
 */
namespace TallyBloom.Board.Cells;

/// <summary>The digit of a cell, bright while it is in play and sunken once cleared. It takes the cell's taps.</summary>
public sealed class NumberElement() : ElementBase(3), IPointerDownHandler
{
    private const int initPosY = -51;
    private const float SelectScale = 1.15f;
    private const float SelectSeconds = 0.12f;
    private const float ShakeReach = 20;
    private const float HintLiftY = -40;
    private const float HintLiftSeconds = 0.2f;
    private const float HintPause = 0.15f;
    private const float BlinkOutSeconds = 0.24f;
    private const float BlinkSeconds = 0.3f;
    private const float ShuffleFadeSeconds = 0.5f;
    private const float ShufflePause = 0.8f;

    private static readonly Vector2 Rest = new(0, initPosY);

    /// <summary>
    /// The turns add up to 0 degrees (20, -20, 15, -12, 8, 0 as they run), so the looping hint ends
    /// each round upright.
    /// </summary>
    private static readonly (float Degrees, float Seconds)[] Wobble =
        [(20, 0.05f), (-40, 0.1f), (35, 0.1f), (-27, 0.06f), (20, 0.06f), (-8, 0.05f)];

    [Bind] private Image numberImage = null!;

    private Tween? animSeq;
    private Tween? tipAnimSeq;
    private Tween? _pop;
    private Tween? _fade;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (_gridRoot is null) Log.Error("Number grid is null");
        onPointerDown(pointer);
    }

    public void setNormalNumber() => Show(DigitSprites.Normal(getNumber()));

    public void setGreyNumber() => Show(DigitSprites.Cleared(getNumber()));

    public override void setNumber(int number, bool setEmpty)
    {
        if (Cell.isJar() || Cell._stone) return;

        Cell._number = number;
        // A digit above 0 puts the cell in play. A 0 empties it only with setEmpty; otherwise the
        // empty flag stays as it was. The sprite depends on this flag, so it is chosen afterwards.
        if (number > 0 || setEmpty) Cell._empty = number <= 0;
        setNumberSprite();
    }

    public override void setNumberSprite()
    {
        if (Cell._empty) setGreyNumber();
        else setNormalNumber();
    }

    public override void hideNumberImage() => numberImage.Enabled = false;

    public override void handleMerge() => setGreyNumber();

    /// <summary>
    /// The cell sets its empty flag only after this message, so setNumberSprite would still pick
    /// the bright digit here.
    /// </summary>
    public override void onRecover() => setGreyNumber();

    public override void onUndo(int number) => setNumber(number, setEmpty: false);

    public override void onExchange(int number) => setNumberSprite();

    public override void onSelect() => Restart(ref _pop).ScaleTo(SelectScale, SelectSeconds).ScaleTo(1, SelectSeconds);

    public override void showTips(bool show, bool anim)
    {
        _controller.setTipImage(Cell, show);
        tipAnimSeq?.Stop();
        // A stopped wobble leaves the digit lifted or tilted, so it is put back even when a new
        // hint follows.
        PutBack();
        if (!show || !anim) return;

        var wobble = Restart(ref tipAnimSeq).MoveYTo(HintLiftY, HintLiftSeconds).Wait(HintPause);
        foreach (var (degrees, seconds) in Wobble) wobble.RotateBy(degrees, seconds);
        wobble.MoveYTo(initPosY, HintLiftSeconds).Wait(HintPause).Loop();
    }

    public override void shake()
    {
        if (Cell._empty) return;

        PutBack();
        Restart(ref animSeq).Shake(ShakeReach);
    }

    public override void revive(int number)
    {
        setNumber(number, setEmpty: false);
        Restart(ref _fade).FadeTo(0, BlinkOutSeconds).FadeTo(1, BlinkSeconds).FadeTo(0, BlinkSeconds).FadeTo(1, BlinkSeconds);
    }

    public override void reviveNumberAnim(int number)
    {
        // For the 1.3 seconds of fade and pause the cell still holds its old digit, while
        // SettledState already gives the new one to a save. Writing the number in setNumber clears
        // the promise.
        Cell.PromisedNumber = number;
        Restart(ref _fade).FadeTo(0, ShuffleFadeSeconds).Wait(ShufflePause)
            .Then(() => setNumber(number, setEmpty: false)).FadeTo(1, ShuffleFadeSeconds);
    }

    public override void onWinAnim() => _controller.PlayOut(Cell, setGreyNumber);

    public override void resetPos() => Node.LocalPosition = Rest;

    public override void reset()
    {
        // This drops the link to the cell, so nothing below may use Cell. The tweens must stop
        // too, or a pending reshuffle would call setNumber on a pooled layer and throw.
        base.reset();
        foreach (var tween in (ReadOnlySpan<Tween?>)[animSeq, tipAnimSeq, _pop, _fade]) tween?.Stop();
        PutBack();
        (numberImage.Node.Scale, numberImage.Node.Alpha) = (Vector2.One, 1);
    }

    private void Show(string? spriteName)
    {
        // Digit 0 has no sprite name, so the image is hidden instead of keeping the last digit in
        // view.
        numberImage.Enabled = spriteName is not null;
        if (spriteName is not null) numberImage.Sprite = getSprite(spriteName);
    }

    private void PutBack() => (numberImage.Node.LocalPosition, numberImage.Node.Rotation) = (Rest, 0);

    /// <summary>
    /// Stops the old tween first, so that two of the same kind never pull at the image together,
    /// and stores the new one in the caller's field.
    /// </summary>
    private Tween Restart(ref Tween? running)
    {
        running?.Stop();
        return running = numberImage.Animate();
    }
}
