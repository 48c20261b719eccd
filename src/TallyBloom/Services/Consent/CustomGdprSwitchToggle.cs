/*
 * Ties a toggle to VeruzEvozManager.IsDoNotSell: the saved choice sets the switch on creation, and
 * a flip is stored at once, then shown by the knob and background.
 */
namespace TallyBloom.Services.Consent;

/// <summary>The do-not-sell switch.</summary>
public sealed class CustomGdprSwitchToggle : Component
{
    private const float SlideSeconds = 0.15f;

    [Bind] private Node handle = null!;
    [Bind] private Image backgroundImage = null!;
    [Bind] private Sprite onBackground = null!;
    [Bind] private Sprite offBackground = null!;
    private Toggle _toggle = null!;

    /// <summary>Where the knob rests while the switch is off.</summary>
    private Vector2 _handlePosition;

    protected override void OnCreate()
    {
        _toggle = Node.Require<Toggle>();
        _toggle.Changed += OnSwitch;
        // Read before the knob is first moved, since both resting places derive from it.
        _handlePosition = handle.LocalPosition;
        _toggle.IsOn = VeruzEvozManager.IsDoNotSell;
        Show(_toggle.IsOn, seconds: 0);
    }

    private void OnSwitch(bool on)
    {
        VeruzEvozManager.IsDoNotSell = on;
        Show(on, SlideSeconds);
    }

    /// <summary>
    /// On is the mirror image of off about the parent's origin: off at (-30, 0) puts on at (30, 0).
    /// </summary>
    private void Show(bool on, float seconds)
    {
        backgroundImage.Sprite = on ? onBackground : offBackground;
        handle.StopTweens();
        handle.Animate().MoveTo(on ? -_handlePosition : _handlePosition, seconds);
    }
}
