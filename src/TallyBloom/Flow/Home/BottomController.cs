/*
 * Draws the home screen's tab bar: it poses the icons, slides the highlight, dims the bar and
 * hands taps to the HomeController given to init. init has to run first, because the tap handlers
 * call that controller directly. A tap changes nothing here by itself; the controller picks the
 * index and calls Select back. The label, button, icon and item arrays are parallel, so one index
 * must mean the same tab in all of them.
 */
namespace TallyBloom.Flow.Home;

/// <summary>The tab bar. It shows the selection and passes taps on; the home screen decides what they open.</summary>
public sealed class BottomController : Component
{
    private const float SwitchSeconds = 0.3f;
    private const float MaskFadeSeconds = 0.2f;
    private const float MaskOpacity = 0.78f;
    private static readonly (float Scale, float Y) SelectedIcon = (1, -20);
    private static readonly (float Scale, float Y) RestingIcon = (0.8f, -60);

    [Bind] private Label[] bottomText = [];
    [Bind] private Node[] bottomButton = [];
    [Bind] private Node[] bottomItem = [];
    [Bind] private Node bottomRoot = null!;
    [Bind] private Node highlight = null!;
    [Bind] private Image maskImage = null!;

    private HomeController _controller = null!;

    [Bind] public Image[] bottomIcon { get; private set; } = [];

    public void init(HomeController controller)
    {
        _controller = controller;
        UIManager.AddButtonClickSound(Node);
        if (!DeviceHelper.Instance.IsPad()) return;

        // Lower, yet still as wide as the screen.
        bottomRoot.SetScale(Constants.PadScale);
        // Scale times the divided width gives back the old width. The division starts from the
        // current size, so a second init would apply it again.
        foreach (var part in bottomItem.Append(bottomRoot).Append(highlight))
            part.Size = part.Size with { X = part.Size.X / Constants.PadScale };
    }

    /// <summary>An index without a button leaves every tab at rest.</summary>
    public void Select(int index, bool anim)
    {
        for (var tab = 0; tab < bottomItem.Length; tab++)
        {
            var selected = tab == index;
            var (icon, pose) = (bottomIcon[tab].Node, selected ? SelectedIcon : RestingIcon);
            bottomButton[tab].Active = !selected;
            bottomText[tab].Node.Active = selected;
            // An earlier switch may still be moving this icon and would pull it away from the new
            // pose.
            icon.StopTweens();
            if (anim) icon.Animate().ScaleTo(pose.Scale, SwitchSeconds, Ease.OutBack).And.MoveYTo(pose.Y, SwitchSeconds);
            else (icon.Scale, icon.LocalY) = (new Vector2(pose.Scale), pose.Y);
        }

        highlight.StopTweens();
        highlight.Active = index >= 0 && index < bottomItem.Length;
        if (!highlight.Active) return;
        if (anim) highlight.Animate().MoveXTo(bottomItem[index].LocalX, SwitchSeconds, Ease.OutQuart);
        else highlight.LocalX = bottomItem[index].LocalX;
    }

    public void SetDimmed(bool dimmed)
    {
        maskImage.Node.StopTweens();
        // A fade leaves the alpha at 0, so it is restored here even when the mask is being hidden;
        // the next dimming then starts at full strength.
        maskImage.Color = Color.Black with { A = MaskOpacity };
        maskImage.Node.Active = dimmed;
    }

    public void FadeDimming(float seconds = MaskFadeSeconds)
    {
        maskImage.Node.StopTweens();
        maskImage.Animate().FadeTo(maskImage, 0, seconds).Then(() => SetDimmed(false));
    }

    [Handler] private void onClickBottomButton1() => _controller.onClickShop();

    [Handler] private void onClickBottomButton2() => _controller.onClickStage();

    [Handler] private void onClickBottomButton3() => _controller.onClickMain();

    [Handler] private void onClickBottomButton4() => _controller.onClickDailyChallenge();
}
