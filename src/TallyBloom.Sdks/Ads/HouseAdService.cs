namespace TallyBloom.Sdks.Ads;

/// <summary>Fills every ad slot with a card of play tips. It always has an ad, and earns nothing.</summary>
internal sealed class HouseAdService(IServiceScreens screens) : IAdService
{
    private const string NetworkName = "house";

    private readonly HashSet<(AdFormat, string)> _loaded = [];
    private bool _isShowing;

    public event Action<AdNotice>? Notified;

    public Task Initialize(AdOptions options) => NextFrame.Complete(() => { });

    public void Load(AdFormat format, string unitId) => NextFrame.Run(() =>
    {
        _loaded.Add((format, unitId));
        Notified?.Invoke(new AdNotice(AdEvent.Loaded, new AdInfo(format, unitId, "", NetworkName)));
    });

    public bool IsReady(AdFormat format, string unitId) => _loaded.Contains((format, unitId));

    public void Show(AdFormat format, string unitId, string placement)
    {
        var ad = new AdInfo(format, unitId, placement, NetworkName);
        if (_isShowing || !_loaded.Remove((format, unitId)))
        {
            NextFrame.Run(() => Notified?.Invoke(new AdNotice(AdEvent.DisplayFailed, ad, "No ad is ready.")));
            return;
        }

        _isShowing = true;
        NextFrame.Run(() => screens.Open<object>("HouseAd"));
    }

    public void CreateBanner(string unitId, BannerOptions options) => Load(AdFormat.Banner, unitId);

    public void ShowBanner(string unitId)
    {
    }

    public void HideBanner(string unitId)
    {
    }

    public float AdaptiveBannerHeight(float screenWidth) => 0;

    public void ShowDebugger()
    {
    }
}
