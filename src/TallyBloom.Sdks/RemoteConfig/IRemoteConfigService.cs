namespace TallyBloom.Sdks.RemoteConfig;

/// <summary>Whole numbers by key that the publisher can change without a release.</summary>
public interface IRemoteConfigService
{
    /// <summary>The defaults, overlaid with the values last activated.</summary>
    IReadOnlyDictionary<string, long> Values { get; }

    FetchInfo LastFetch { get; }

    Task SetDefaults(IReadOnlyDictionary<string, long> defaults);

    /// <summary>Asks for fresh values; <see cref="LastFetch"/> then says how it went.</summary>
    Task Fetch(TimeSpan cacheExpiration);

    /// <summary>Brings the values last fetched into <see cref="Values"/>.</summary>
    Task Activate();
}
