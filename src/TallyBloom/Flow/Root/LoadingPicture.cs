namespace TallyBloom.Flow.Root;

/// <summary>Covers the game while it loads, and reports what could not be loaded without needing any other screen.</summary>
public sealed class LoadingPicture : Component
{
    private const float FadeSeconds = 0.25f;
    private const float NoticeSeconds = 4;

    [Bind] private Node picture = null!;
    [Bind] private Node progress = null!;
    [Bind] private Node messagePanel = null!;
    [Bind] private Label messageLabel = null!;
    [Bind] private Node rabbit = null!;
    [Bind] private Node failurePanel = null!;
    [Bind] private Label failureLabel = null!;

    public bool IsShowing => picture.Active;

    /// <summary>Lets taps through at once, while the picture is still fading.</summary>
    public void Hide()
    {
        picture.CatchesTaps = false;
        picture.Animate().FadeTo(0, FadeSeconds).Then(() => picture.Active = false);
    }

    /// <summary>Stays up for good. The log names what was missing; the player is only told what to do.</summary>
    public void ShowFailure()
    {
        progress.Active = rabbit.Active = messagePanel.Active = false;
        failureLabel.Text = LocaleManager.L("startup_failed");
        failurePanel.Active = true;
        Util.popupAnim(failurePanel);
    }

    /// <summary>Outlasts the picture by a few seconds.</summary>
    public void ShowMusicFailure()
    {
        ShowMessage(LocaleManager.L("startup_no_music"));
        messagePanel.Animate().Wait(NoticeSeconds).FadeTo(0, FadeSeconds).Then(() => messagePanel.Active = false);
    }

    private void ShowMessage(string text)
    {
        messageLabel.Text = text;
        messagePanel.Active = true;
        Util.popupAnim(messagePanel);
    }
}
