namespace TallyBloom.Framework.Screens;

// The input blocker and the click sound.
public sealed partial class UIManager
{
    [Bind] private InteractMaskController? interactMask = null;

    public bool IsInteractForbidden => interactMask?.isForbidTouch() ?? false;

    /// <summary>Makes every button and toggle under the node click, even a hidden one. A second call adds nothing.</summary>
    public static void AddButtonClickSound(Node root)
    {
        foreach (var button in root.GetAllInChildren<Button>())
        {
            button.Click -= PlayClick;
            button.Click += PlayClick;
        }

        foreach (var toggle in root.GetAllInChildren<Toggle>())
        {
            toggle.Changed -= PlayClickWhenOn;
            toggle.Changed += PlayClickWhenOn;
        }
    }

    /// <summary>Takes or releases one hold on the blocker. Every true must be matched by a false.</summary>
    public void ForbidInteract(bool forbid) => interactMask?.Mask(forbid);

    public bool canTouchPanel() => !IsInteractForbidden && _popUpCount <= 0;

    private static void PlayClick() => AudioManager.Instance.playButtonSound();

    private static void PlayClickWhenOn(bool isOn)
    {
        if (isOn) PlayClick();
    }
}
