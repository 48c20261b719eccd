namespace TallyBloom.Sdks.Ads;

/// <summary>A strip at the foot of the screen that shows one play tip after another.</summary>
internal sealed class HouseBanner : Component
{
    public const float Height = 130;

    private const float TipSeconds = 20;
    private const float FadeSeconds = 0.25f;

    [Bind] private Label _advice = null!;

    public bool IsShown { get; private set; }

    public void Show(PlayTips tips)
    {
        IsShown = Node.Active = true;

        // A board may be built while a full-screen ad is up, and its banner belongs beneath that.
        Node.SendToBack();
        Node.StopTweens();
        Node.Animate().FadeTo(1, FadeSeconds);
        NextTip();
        Node.Animate().On(_advice).Wait(TipSeconds).FadeTo(0, FadeSeconds).Then(NextTip).FadeTo(1, FadeSeconds).Loop();
        _advice.Node.Alpha = 1;

        void NextTip() => _advice.Text = tips.Next().Text;
    }

    public void Hide()
    {
        IsShown = false;
        Node.StopTweens();
        Node.Animate().FadeTo(0, FadeSeconds).Then(() => Node.Active = false);
    }
}
