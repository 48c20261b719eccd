namespace TallyBloom.Sdks.Attribution;

/// <summary>A report of the service, with whatever details it has: message, timestamp, link, campaign and so on.</summary>
public sealed record AttributionNotice(AttributionEvent Event, IReadOnlyDictionary<string, string> Details);
