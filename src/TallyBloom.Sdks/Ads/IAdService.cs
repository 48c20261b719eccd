namespace TallyBloom.Sdks.Ads;

/// <summary>Ad mediation: rewarded videos, interstitials and a banner, each addressed by its ad-unit id.</summary>
public interface IAdService
{
    /// <summary>Everything that happens to an ad, in order.</summary>
    event Action<AdNotice>? Notified;

    /// <summary>Completes when ads may be loaded.</summary>
    Task Initialize(AdOptions options);

    void Load(AdFormat format, string unitId);

    bool IsReady(AdFormat format, string unitId);

    /// <summary>Shows a full-screen ad. It ends in exactly one of the notices Hidden and DisplayFailed.</summary>
    void Show(AdFormat format, string unitId, string placement);

    /// <summary>Makes the banner, hidden until it is asked for.</summary>
    void CreateBanner(string unitId, BannerOptions options);

    void ShowBanner(string unitId);

    void HideBanner(string unitId);

    float AdaptiveBannerHeight(float screenWidth);

    void ShowDebugger();
}
