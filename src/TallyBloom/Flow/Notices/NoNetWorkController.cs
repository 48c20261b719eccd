namespace TallyBloom.Flow.Notices;

/// <summary>Tells the player that the device is offline.</summary>
public sealed class NoNetWorkController : UIPopupBase
{
    public static NoNetWorkController? createAndPopup() => UIManager.Instance.OpenPopup<NoNetWorkController>();

    /// <summary>True, with the popup opened, when an action that needs the network must stop.</summary>
    /// <param name="place">Names the action in the analytics record.</param>
    public static bool checkNoNetWork(string place)
    {
        if (ProfileManager.Instance.checkInternet == 0 || NetworkUtil.isNetworkConnected()) return false;

        createAndPopup();
        LogManager.Instance.logCheckConnect(place);
        return true;
    }

    [Handler] public void onClose() => Close();
}
