namespace TallyBloom.Framework.Screens;

/// <summary>Dims the screen behind a popup and keeps taps from it. Alphas run from 0 to 255.</summary>
public sealed class UIPopupMaskController : Component
{
    private const float FadeInSeconds = 0.5f;
    private const float FadeOutSeconds = 0.3f;

    [Bind] private Image background = null!;

    public void Show(int alpha)
    {
        Node.Active = true;
        FadeTo(alpha / 255f, FadeInSeconds);
    }

    public void ShowImmediately(int alpha)
    {
        Node.Active = true;
        Node.StopTweens();
        background.setAlpha(alpha);
    }

    /// <param name="dontClose">Keeps the mask, to be shown again.</param>
    public void Hide(bool dontClose)
    {
        if (Node.Active && background.Opacity > 0) LeaveShade();
        Node.Active = false;
        if (!dontClose) Node.Destroy();
    }

    public void SetTransparent() => FadeTo(0, FadeOutSeconds);

    protected override void OnCreate() => Node.CatchesTaps = true;

    /// <summary>The mask lets taps through at once, but its darkness lifts gently.</summary>
    private void LeaveShade()
    {
        var shade = new Node("Shade", Node.Parent) { Size = Node.Size, SiblingIndex = Node.SiblingIndex };
        shade.Add(new Image { Solid = true, Color = background.Color });
        shade.Animate().FadeTo(0, FadeOutSeconds, Ease.InOutSine).Then(shade.Destroy);
    }

    private void FadeTo(float opacity, float seconds)
    {
        Node.StopTweens();
        this.Animate().FadeTo(background, opacity, seconds);
    }
}
