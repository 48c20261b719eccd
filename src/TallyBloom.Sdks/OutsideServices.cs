using TallyBloom.Engine.Hosting;
using TallyBloom.Sdks.Ads;
using TallyBloom.Sdks.Analytics;
using TallyBloom.Sdks.Attribution;
using TallyBloom.Sdks.Consent;
using TallyBloom.Sdks.Notifications;
using TallyBloom.Sdks.RemoteConfig;
using TallyBloom.Sdks.Review;
using TallyBloom.Sdks.Social;
using TallyBloom.Sdks.Tracking;

namespace TallyBloom.Sdks;

/// <summary>
/// One of each service the game relies on; <c>with</c> puts another in a local one's place. The game calls them on its main
/// thread. They may complete their tasks and raise their events on any.
/// </summary>
public sealed record OutsideServices
{
    public required IAdService Ads { get; init; }

    public required IAnalyticsService Analytics { get; init; }

    public required IRemoteConfigService RemoteConfig { get; init; }

    public required ICrashReporter Crashes { get; init; }

    public required IAttributionService Attribution { get; init; }

    public required ISocialService Social { get; init; }

    public required IConsentService Consent { get; init; }

    public required ITrackingPermission Tracking { get; init; }

    public required IReviewService Review { get; init; }

    public required INotificationService Notifications { get; init; }

    /// <summary>The services that ship. None of them uses the network.</summary>
    /// <param name="showNotification">Shows a notification that has fallen due. Called on any thread.</param>
    public static OutsideServices CreateLocal(Host host, IServiceScreens screens, Action<Notification>? showNotification = null)
    {
        var journal = new Journal(host);
        return new OutsideServices
        {
            Ads = new HouseAdService(screens),
            Analytics = new LocalAnalyticsService(journal),
            RemoteConfig = new LocalRemoteConfigService(host),
            Crashes = new LocalCrashReporter(journal),
            Attribution = new LocalAttributionService(journal),
            Social = new LocalSocialService(journal),
            Consent = new LocalConsentService(host, screens),
            Tracking = new LocalTrackingPermission(),
            Review = new LocalReviewService(),
            Notifications = new LocalNotificationService(host, showNotification),
        };
    }
}
