using System.Collections;

namespace TallyBloom.Framework.Tips;

/// <summary>A bar that fades one message in and out.</summary>
public sealed class UINotifyMessageBar : Component
{
    public const float fadeTime = 0.5f;

    // Room above and below the text, and the most lines a bar grows to before its text shrinks.
    private const float TextPadding = 22;
    private const int MostLines = 2;

    [Bind] private Label infoText = null!;

    private float _oneLineHeight;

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
        FitText();
        yield return this.Animate().FadeTo(1, fadeTime).Wait(info.time).FadeTo(0, fadeTime);
        Blank();
    }

    protected override void OnCreate()
    {
        _oneLineHeight = Node.Size.Y;
        Clear();
    }

    // A message of two lines gets a bar of two lines, instead of a text squeezed into one.
    private void FitText()
    {
        var lineHeight = _oneLineHeight - 2 * TextPadding;
        var textHeight = Math.Min(infoText.PreferredHeight, MostLines * lineHeight);
        Node.Size = Node.Size with { Y = Math.Max(_oneLineHeight, textHeight + 2 * TextPadding) };
    }

    private void Blank()
    {
        Node.StopTweens();
        (isShow, Node.Alpha, infoText.Text) = (false, 0, "");
    }
}
