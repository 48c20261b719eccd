/*
 * Runs the shared ending of the win popups. A subclass calls Celebrate from its Open with the
 * callback to keep; that plays the sound, the fireworks and the title animation. When the title
 * has settled, AllowTap shows the tip and lets onClose act.
 */
using TallyBloom.Flow.Level;

namespace TallyBloom.Flow.Tutorial;

/// <summary>Celebrates the end of the lessons, and waits for a tap.</summary>
public abstract class TutorialWinBase : UIPopupBase
{
    private const float StretchSeconds = 0.25f;
    private const float SettleSeconds = 0.3f;
    private const float TipSeconds = 0.5f;

    private static readonly Vector2 NarrowTitle = new(0.75f, 1);
    private static readonly Vector2 WideTitle = new(1.1f, 1);

    [Bind] private Node titleNode = null!;
    [Bind] private Label tipLabel = null!;

    private Action? _callback;
    private bool _clickFlag;

    protected void Celebrate(Action? callback)
    {
        _callback = callback;
        tipLabel.Node.Active = false;
        AudioManager.Instance.playSound(AudioNames.LevelWin);
        Celebration.ShowFireworks(Node);

        (titleNode.Alpha, titleNode.Scale) = (0, NarrowTitle);
        titleNode.Animate().ScaleTo(WideTitle, StretchSeconds).And.FadeTo(1, StretchSeconds)
            .ScaleTo(1, SettleSeconds).Then(AllowTap);
    }

    [Handler]
    protected void onClose()
    {
        if (!_clickFlag) return;

        // Listeners hear TutorialOver first, which is how TutorialController learns to close its
        // board; then the callback runs, and this popup closes last.
        EventManager.Instance.TriggerEvent(EventManager.Keys.TutorialOver);
        _callback?.Invoke();
        Close();
    }

    private void AllowTap()
    {
        (_clickFlag, tipLabel.Node.Active, tipLabel.Node.Alpha) = (true, true, 0);
        tipLabel.Animate().FadeTo(1, TipSeconds);
    }
}
