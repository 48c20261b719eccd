namespace TallyBloom.Sdks.Analytics;

/// <summary>Faults, and the trail that led to them.</summary>
public interface ICrashReporter
{
    void EnableCollection();

    void SetUserId(string userId);

    void SetCustomKey(string key, string value);

    void Log(string line);

    /// <summary>Records a fault that the game survived.</summary>
    void RecordException(Exception exception);
}
