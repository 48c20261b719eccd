namespace TallyBloom.Sdks.RemoteConfig;

/// <summary>The outcome of a fetch.</summary>
public sealed record FetchInfo(FetchStatus Status, DateTimeOffset FetchTime = default, DateTimeOffset ThrottledUntil = default);
