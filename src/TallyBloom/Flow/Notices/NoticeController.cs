namespace TallyBloom.Flow.Notices;

/// <summary>A message above every other popup. It offers a No only when there is something for a No to do.</summary>
public sealed class NoticeController : UIHighestPopupBase
{
    [Bind] private Label content = null!;
    [Bind] private Button btnNo = null!;

    private Action? onYesCallback;
    private Action? onNoCallback;

    public static NoticeController? createAndPopup(string contentStr, Action? onYes = null, Action? onNo = null) =>
        UIManager.Instance.OpenPopup<NoticeController>(contentStr, onYes, onNo);

    public override void Open(object?[] args)
    {
        base.Open(args);
        (content.Text, onYesCallback, onNoCallback) = args.Unpack<string, Action?, Action?>();
        btnNo.Node.Active = onNoCallback is not null;
    }

    [Handler] public void onClickYes() => Answer(onYesCallback);

    [Handler] public void onClickNo() => Answer(onNoCallback);

    private void Answer(Action? action)
    {
        if (IsClosing) return;
        if (action is not null) Log.Guard(action);
        Close();
    }
}
