/*
 * Keeps one slot per ad format and reports through Notified what happens to its ad. Load marks a
 * slot as loaded, Show uses that up and opens a HouseAd, and the callback from its closing ends
 * with Hidden. Each full-screen show therefore needs a load of its own, while ShowBanner doesn't
 * check its slot.
 */
namespace TallyBloom.Sdks.Ads;

/// <summary>Fills every ad slot with a card of play tips. It always has an ad, and earns nothing.</summary>
internal sealed class HouseAdService(IServiceScreens screens) : IAdService
{
    private const string NetworkName = "house";

    private readonly Dictionary<AdFormat, HouseAdSlot> _slots =
        Enum.GetValues<AdFormat>().ToDictionary(format => format, _ => new HouseAdSlot());

    private readonly PlayTips _tips = new(screens);
    private HouseBanner? _banner;
    private bool _isShowing;

    public event Action<AdNotice>? Notified;

    public Task Initialize(AdOptions options) => NextFrame.Complete(() => { });

    public void Load(AdFormat format, string unitId) => NextFrame.Run(() =>
    {
        (_slots[format].UnitId, _slots[format].IsLoaded) = (unitId, true);
        Notify(AdEvent.Loaded, new AdInfo(format, unitId, "", NetworkName));
    });

    /// <summary>
    /// A slot remembers only the last id loaded, so loading "b" after "a" in one format makes "a"
    /// not ready.
    /// </summary>
    public bool IsReady(AdFormat format, string unitId) => _slots[format] is { IsLoaded: true } slot && slot.UnitId == unitId;

    public void Show(AdFormat format, string unitId, string placement)
    {
        var ad = new AdInfo(format, unitId, placement, NetworkName);
        if (_isShowing || !IsReady(format, unitId))
        {
            NextFrame.Run(() => Notify(AdEvent.DisplayFailed, ad, "No ad is ready."));
            return;
        }

        // Set before the deferred Display, so that a second Show in between fails instead of
        // opening another ad.
        _isShowing = true;
        _slots[format].IsLoaded = false;
        NextFrame.Run(() => Display(ad));
    }

    public void CreateBanner(string unitId, BannerOptions options) => Load(AdFormat.Banner, unitId);

    public void ShowBanner(string unitId)
    {
        if (_banner is { IsShown: true }) return;
        // Opened once and reused, since HideBanner only hides it.
        _banner ??= screens.Open<HouseBanner>(nameof(HouseBanner));
        _banner.Show(_tips);
        NextFrame.Run(() => CountImpression(new AdInfo(AdFormat.Banner, unitId, "", NetworkName)));
    }

    public void HideBanner(string unitId) => _banner?.Hide();

    public float AdaptiveBannerHeight(float screenWidth) => screenWidth * HouseBanner.Height / Screen.DesignWidth;

    public void ShowDebugger() => screens.Open<AdDebugView>(nameof(AdDebugView)).Show(_slots, screens);

    private void Display(AdInfo ad)
    {
        screens.Open<HouseAd>(nameof(HouseAd)).Play(_tips.Next(), ad.Format == AdFormat.Rewarded, earned =>
        {
            // Cleared before the notices, so a handler of Hidden can already show another loaded
            // ad.
            _isShowing = false;
            if (earned) Notify(AdEvent.RewardReceived, ad);
            Notify(AdEvent.Hidden, ad);
        });
        Notify(AdEvent.Displayed, ad);
        CountImpression(ad);
    }

    private void CountImpression(AdInfo ad)
    {
        // A banner counts again each time it is shown after being hidden. The notice carries
        // AdInfo's default revenue of 0.
        _slots[ad.Format].Impressions++;
        Notify(AdEvent.RevenuePaid, ad);
    }

    private void Notify(AdEvent what, AdInfo ad, string error = "") => Notified?.Invoke(new AdNotice(what, ad, error));
}
