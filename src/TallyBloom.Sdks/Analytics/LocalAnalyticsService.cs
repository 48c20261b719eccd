/*
 * Turns analytics calls into lines of the shared journal, told apart by their call name. The
 * writes happen within the call itself, while the dependency check is answered from a posted
 * action, so its task is still pending on return.
 */
namespace TallyBloom.Sdks.Analytics;

/// <summary>Analytics that stay on the player's machine.</summary>
internal sealed class LocalAnalyticsService(Journal journal) : IAnalyticsService
{
    private const string Service = "analytics";

    public Task<DependencyStatus> CheckDependencies() => NextFrame.Answer(() => DependencyStatus.Available);

    public void EnableCollection(TimeSpan visitTimeout) =>
        journal.Write(Service, "enable", "", new EventParameter("visit_timeout", visitTimeout.TotalSeconds));

    public void SetUserProperty(string name, string value) =>
        journal.Write(Service, "user_property", name, new EventParameter("value", value));

    public void LogEvent(string name, params IReadOnlyList<EventParameter> parameters) =>
        journal.Write(Service, "event", name, parameters);
}
