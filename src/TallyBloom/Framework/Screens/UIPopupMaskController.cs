namespace TallyBloom.Framework.Screens;

/// <summary>Dims the screen behind a popup and keeps taps from it. Alphas run from 0 to 255.</summary>
public sealed class UIPopupMaskController : Component
{
    private const float FadeInSeconds = 0.5f;
    private const float FadeOutSeconds = 0.3f;

    [Bind] private Image background = null!;

    private float _wanted;

    private bool IsDarkening => Node.Active && background.Opacity < _wanted / 2;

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
        shade.After(0, () => Lift(shade));
    }

    /// <summary>Slowly when the next popup's mask is taking over, or the screen would light up in between.</summary>
    private static void Lift(Node shade)
    {
        var isRelieved = shade.Parent!.Children.Any(node => node.Get<UIPopupMaskController>() is { IsDarkening: true });
        var (seconds, ease) = isRelieved ? (FadeInSeconds, Ease.InQuad) : (FadeOutSeconds, Ease.InOutSine);
        shade.Animate().FadeTo(0, seconds, ease).Then(shade.Destroy);
    }

    private void FadeTo(float opacity, float seconds)
    {
        Node.StopTweens();
        _wanted = opacity;
        this.Animate().FadeTo(background, opacity, seconds);
    }
}
