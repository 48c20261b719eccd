using System.Collections;

namespace TallyBloom.Framework.Tips;

/// <summary>A bar that fades one message in and out.</summary>
public sealed class UINotifyMessageBar : Component
{
    public const float fadeTime = 0.5f;

    [Bind] private Label infoText = null!;

    public bool isShow { get; private set; }

    /// <summary>Replaces the message that is showing.</summary>
    public void ShowMessage(MessageInfo info)
    {
        Clear();
        this.StartRoutine(Present(info));
    }

    public void Clear()
    {
        this.StopRoutines();
        Blank();
    }

    internal IEnumerator Present(MessageInfo info)
    {
        (isShow, Node.Alpha, infoText.Text, infoText.Color) = (true, 0, info.infoStr, info.color);
        yield return this.Animate().FadeTo(1, fadeTime).Wait(info.time).FadeTo(0, fadeTime);
        Blank();
    }

    protected override void OnCreate() => Clear();

    private void Blank()
    {
        Node.StopTweens();
        (isShow, Node.Alpha, infoText.Text) = (false, 0, "");
    }
}
