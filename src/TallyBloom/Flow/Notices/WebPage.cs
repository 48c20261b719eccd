namespace TallyBloom.Flow.Notices;

/// <summary>Opens a page of the publisher's. Where this machine cannot show it, the player is given its address.</summary>
public static class WebPage
{
    public static void Open(string url) => App.Current.Host.Device.OpenUrl(url, reason =>
    {
        // Past the log's filter: the player has been told, and a report of the fault should say so too.
        App.Current.Host.Log.Write(LogLevel.Warning, $"[WebPage] Could not open {url}: {reason}");
        NoticeController.createAndPopup(LocaleManager.LFormat(EnumTextKey.link_not_opened, url));
    });
}
