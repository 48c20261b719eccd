/*
 * Says what a notice reports; the local service raises only EventTracked and AppStartTracked.
 */
namespace TallyBloom.Sdks.Attribution;

public enum AttributionEvent
{
    EventTracked,
    EventFailed,
    AppStartTracked,
    AppStartFailed,
    DeferredDeepLink,
    AttributionChanged,
}
