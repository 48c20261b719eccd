using TallyBloom.Engine.Hosting;

namespace TallyBloom.Sdks.Ads;

/// <summary>A full-screen play tip. It can always be closed, but pays a reward only after its countdown.</summary>
internal sealed class HouseAd : ServiceDialog
{
    public const int WatchSeconds = 5;

    private const float PopSeconds = 0.35f;

    [Bind] private Label _title = null!;
    [Bind] private Label _advice = null!;
    [Bind] private Node _pictures = null!;
    [Bind] private Node _countdown = null!;
    [Bind] private Label _secondsLeft = null!;
    [Bind] private Image _progress = null!;
    [Bind] private Node _collectButton = null!;
    [Bind] private Node _continueButton = null!;

    private Action<bool>? _onClosed;
    private bool _earned;

    /// <param name="onClosed">Hears whether the reward was earned.</param>
    public void Play(PlayTip tip, bool rewarded, Action<bool> onClosed)
    {
        // As under any full-screen ad, the game waits.
        App.Current.Scene.Foreground = Node;
        _onClosed = onClosed;
        (_title.Text, _advice.Text) = (tip.Title, tip.Text);
        _pictures.Children[tip.Index].Active = true;
        (_countdown.Active, _continueButton.Active) = (rewarded, !rewarded);
        if (!rewarded) return;

        ShowTimeLeft(WatchSeconds);
        _countdown.Animate().Count(WatchSeconds, 0, WatchSeconds, ShowTimeLeft, Ease.Linear).Then(OfferReward);
    }

    [Handler]
    private void OnClose()
    {
        // The countdown must not run out while the ad is fading away.
        _countdown.StopTweens();
        DismissForGood(() => _onClosed?.Invoke(_earned));
    }

    private void ShowTimeLeft(float seconds)
    {
        _progress.FillAmount = 1 - seconds / WatchSeconds;
        _secondsLeft.Text = $"{MathF.Ceiling(seconds)}";
    }

    private void OfferReward()
    {
        _earned = true;
        (_countdown.Active, _collectButton.Active) = (false, true);
        _collectButton.SetScale(0.5f);
        _collectButton.Animate().ScaleTo(1, PopSeconds, Ease.OutBack);
    }
}
