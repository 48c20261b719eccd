/*
 * Holds one recording probe per outside service and turns the analytics record into events that
 * can be queried. Around hands the game a set of services in which each probe stands before the
 * real one; calls then land in the probe's record before any fault is applied, so a failing
 * service still shows what was asked of it. Calling Around again swaps the real services but keeps
 * the probes, while listeners and calls held back as late are dropped.
 */
using TallyBloom.Sdks;
using TallyBloom.Sdks.Ads;
using TallyBloom.Sdks.Analytics;
using TallyBloom.Sdks.Attribution;
using TallyBloom.Sdks.Consent;
using TallyBloom.Sdks.Notifications;
using TallyBloom.Sdks.RemoteConfig;
using TallyBloom.Sdks.Review;
using TallyBloom.Sdks.Social;
using TallyBloom.Sdks.Tracking;

namespace TallyBloom.Harness.Services;

/// <summary>A probe for each outside service. The probes outlive a restart, and so do their faults and their records.</summary>
public sealed class ProbedServices
{
    /// <summary>
    /// Property initializers run before this body, so Ads already exists. HideBanner is forwarded
    /// even while the ads fail, hang or run late.
    /// </summary>
    public ProbedServices() => (Ads.FailureNotice, Ads.NeverFails) = (AdFailure, nameof(IAdService.HideBanner));

    public ServiceProbe Ads { get; } = ServiceProbe.For<IAdService>();

    /// <summary>
    /// EventsFrom counts all calls here, not just events: after LogEvent, another call and
    /// LogEvent, EventsFrom(1) gives one event.
    /// </summary>
    public ServiceProbe Analytics { get; } = ServiceProbe.For<IAnalyticsService>();

    public ServiceProbe RemoteConfig { get; } = ServiceProbe.For<IRemoteConfigService>();

    public ServiceProbe Crashes { get; } = ServiceProbe.For<ICrashReporter>();

    public ServiceProbe Attribution { get; } = ServiceProbe.For<IAttributionService>();

    public ServiceProbe Social { get; } = ServiceProbe.For<ISocialService>();

    public ServiceProbe Consent { get; } = ServiceProbe.For<IConsentService>();

    public ServiceProbe Tracking { get; } = ServiceProbe.For<ITrackingPermission>();

    public ServiceProbe Review { get; } = ServiceProbe.For<IReviewService>();

    public ServiceProbe Notifications { get; } = ServiceProbe.For<INotificationService>();

    /// <summary>The analytics events sent so far, in order.</summary>
    public IEnumerable<SentEvent> Events => EventsFrom(0);

    /// <summary>Those among the analytics service's calls from that one on.</summary>
    public IEnumerable<SentEvent> EventsFrom(int firstCall) => Analytics.Calls.Skip(firstCall)
        .Where(call => call.Method == nameof(IAnalyticsService.LogEvent))
        .Select(call => new SentEvent(
            (string)call.Arguments[0]!,
            ((IReadOnlyList<EventParameter>)call.Arguments[1]!).ToDictionary(each => each.Name, each => each.Value)));

    /// <summary>
    /// The name must match exactly, case included. The query is lazy, so enumerating it again also
    /// finds events logged since.
    /// </summary>
    public IEnumerable<SentEvent> EventsNamed(string name) => Events.Where(sent => sent.Name == name);

    /// <summary>The names of the events sent so far that contain the text.</summary>
    public IEnumerable<string> EventNamesWith(string text) =>
        Events.Select(sent => sent.Name).Where(name => name.Contains(text, StringComparison.Ordinal));

    /// <summary>The same services, each behind its probe.</summary>
    public OutsideServices Around(OutsideServices services) => new()
    {
        Ads = Ads.Around(services.Ads),
        Analytics = Analytics.Around(services.Analytics),
        RemoteConfig = RemoteConfig.Around(services.RemoteConfig),
        Crashes = Crashes.Around(services.Crashes),
        Attribution = Attribution.Around(services.Attribution),
        Social = Social.Around(services.Social),
        Consent = Consent.Around(services.Consent),
        Tracking = Tracking.Around(services.Tracking),
        Review = Review.Around(services.Review),
        Notifications = Notifications.Around(services.Notifications),
    };

    /// <summary>
    /// Asked only under ServiceFault.Fail, for void methods. The notice is posted to the app and
    /// then raised to the listeners; null raises nothing. The patterns need the exact argument
    /// count and types, and a null string does not match.
    /// </summary>
    private static AdNotice? AdFailure(ServiceCall call) => (call.Method, call.Arguments) switch
    {
        (nameof(IAdService.Load), [AdFormat format, string unit]) =>
            new(AdEvent.LoadFailed, new AdInfo(format, unit), "No fill."),
        (nameof(IAdService.Show), [AdFormat format, string unit, string placement]) =>
            new(AdEvent.DisplayFailed, new AdInfo(format, unit, placement), "The ad has expired."),
        _ => null,
    };
}
