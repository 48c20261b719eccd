/*
 * Writes the player's id, custom keys, log lines and survived exceptions to the shared journal
 * under a service name of its own.
 */
namespace TallyBloom.Sdks.Analytics;

/// <summary>Crash reports that stay on the player's machine.</summary>
internal sealed class LocalCrashReporter(Journal journal) : ICrashReporter
{
    private const string Service = "crashes";

    public void EnableCollection() => journal.Write(Service, "enable");

    public void SetUserId(string userId) => journal.Write(Service, "user_id", userId);

    public void SetCustomKey(string key, string value) =>
        journal.Write(Service, "custom_key", key, new EventParameter("value", value));

    public void Log(string line) => journal.Write(Service, "log", line);

    /// <summary>
    /// The message becomes the entry's name, and ToString adds the type, stack trace and inner
    /// exceptions.
    /// </summary>
    public void RecordException(Exception exception) =>
        journal.Write(Service, "exception", exception.Message, new EventParameter("details", exception.ToString()));
}
