namespace TallyBloom.Services.Consent;

/// <summary>The privacy popup. It stays until it is accepted.</summary>
public sealed class GDPRPopController : NetHighestPopupBase
{
    private Action? callback;

    public static GDPRPopController? createAndPopup(Action? accept) => UIManager.Instance.OpenPopup<GDPRPopController>(accept);

    public override void Open(object?[] args)
    {
        base.Open(args);
        callback = args.At<Action?>(0);
    }

    /// <summary>Nothing on the popup changes while it is open.</summary>
    public void refreshUI()
    {
    }

    [Handler]
    private void onClickYes()
    {
        callback?.Invoke();
        Close();
    }

    [Handler]
    private void onClickTerm() => App.Current.Host.Device.OpenUrl(Config.termsUrl);

    [Handler]
    private void onClickPrivacy() => App.Current.Host.Device.OpenUrl(Config.privacyUrl);
}
