namespace TallyBloom.Sdks.Analytics;

/// <summary>Named events with parameters, and properties of the player.</summary>
public interface IAnalyticsService
{
    /// <summary>Analytics, remote configuration and crash reports may be used once this has answered Available.</summary>
    Task<DependencyStatus> CheckDependencies();

    /// <param name="visitTimeout">The inactivity that ends a visit.</param>
    void EnableCollection(TimeSpan visitTimeout);

    void SetUserProperty(string name, string value);

    void LogEvent(string name, params IReadOnlyList<EventParameter> parameters);
}
