/*
 * Offers two independent routes for a message. The popup route hands it straight to one fixed bar,
 * which drops whatever it was showing. The bar route puts it in a queue, from which Dispatch
 * routines take messages while fewer than maxShowCount bars are showing. Bars are pooled and
 * reused, and the queue and the pool are shared by the running routines.
 */
using System.Collections;

namespace TallyBloom.Framework.Tips;

/// <summary>Shows messages either one at a time, each replacing the last, or queued through a short stack of bars.</summary>
public sealed class MessageNotifer : Component
{
    private const float PopupSeconds = 10;
    private const float BarSeconds = 1;

    // The bars are paper, so their text is ink unless a caller asks for another colour.
    private static readonly Color Ink = Color.FromBytes(101, 74, 146);

    private readonly Queue<MessageInfo> messageInfoQueue = new();
    private readonly List<UINotifyMessageBar> messageBarPool = [];

    [Bind] private UINotifyMessageBar messagePopup = null!;
    [Bind] private int maxShowCount = 5;
    [Bind] private Node messageNode = null!;
    [Bind] private Template messageBarPrefab = null!;

    /// <summary>
    /// Counts showing bars rather than pooled ones, because idle bars stay in the pool.
    /// </summary>
    private bool HasRoom => messageBarPool.Count(bar => bar.isShow) < maxShowCount;

    public void ShowMessagePopup(string text) => ShowMessagePopup(text, Ink, PopupSeconds);

    public void ShowMessagePopup(string text, Color color, float showTime) =>
        ShowMessagePopup(new MessageInfo(text, color, showTime));

    public void ShowMessagePopup(MessageInfo? info)
    {
        if (info is not null) messagePopup.ShowMessage(info);
    }

    public void ClearMessagePopup() => messagePopup.Clear();

    public void ShowMessageBar(string text) => ShowMessageBar(text, Ink, BarSeconds);

    public void ShowMessageBar(string text, Color color, float showTime) =>
        ShowMessageBar(new MessageInfo(text, color, showTime));

    public void ShowMessageBar(MessageInfo? info)
    {
        if (info is null) return;
        messageInfoQueue.Enqueue(info);
        // With no room the message just waits: if five bars show, a sixth is taken when a running
        // Dispatch finishes its bar and loops.
        if (HasRoom) this.StartRoutine(Dispatch());
    }

    private IEnumerator Dispatch()
    {
        // Room is tested again on each pass, since other routines may have filled it during the
        // yields.
        while (HasRoom && messageInfoQueue.TryDequeue(out var info))
        {
            var bar = messageBarPool.Find(pooled => !pooled.isShow) ?? AddBar();
            bar.Node.Active = true;
            bar.Node.SendToBack();
            yield return bar.Present(info);
            // Present has already cleared isShow by now, so the bar can be picked again.
            bar.Node.Active = false;
            yield return null;
        }
    }

    private UINotifyMessageBar AddBar()
    {
        var bar = messageBarPrefab.Instantiate<UINotifyMessageBar>(messageNode);
        messageBarPool.Add(bar);
        return bar;
    }
}
