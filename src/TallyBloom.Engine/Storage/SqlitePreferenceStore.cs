/*
 * Layers SQLite persistence over an in-memory store. The constructor loads the saved values
 * through Set, moving a corrupt file aside and starting a new one, and changes reported to
 * OnChanged then collect in a pending set. Save and Dispose hand that set to the database, and a
 * failed write leaves it in place for the next attempt.
 */
namespace TallyBloom.Engine.Storage;

/// <summary>Preferences kept in "prefs.db": read from memory, and saved one transaction at a time.</summary>
public sealed class SqlitePreferenceStore : MemoryPreferenceStore, IDisposable
{
    public const string FileName = "prefs.db";

    internal static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(2);

    private readonly Dictionary<string, object?> _unsaved = [];
    private readonly ILogSink _log;
    private readonly TimeProvider _clock;
    private PreferenceDatabase _database;
    /// <summary>
    /// Clock timestamp of the latest failed write, null once a write succeeds. It both delays Save
    /// and limits the log to one error per run of failures.
    /// </summary>
    private long? _failedAt;

    /// <exception cref="IOException">The file can be neither opened nor created.</exception>
    public SqlitePreferenceStore(string dataFolder, ILogSink log, TimeProvider clock)
    {
        _log = log;
        _clock = clock;
        var path = Path.Combine(dataFolder, FileName);
        _database = new PreferenceDatabase(path);
        foreach (var (key, value) in LoadOrStartAfresh(path)) Set(key, value);
        // Loading is not a change, so anything recorded while filling the store is dropped rather
        // than written back by the first Save.
        _unsaved.Clear();
    }

    public override void Save()
    {
        // After a failure, a Save 1 second later does nothing, and one at 2 seconds tries again.
        if (_failedAt is not { } failedAt || _clock.GetElapsedTime(failedAt) >= RetryInterval) Write();
    }

    public void Dispose()
    {
        // This is the last chance to save, so the retry interval is not consulted.
        Write();
        _database.Dispose();
    }

    protected override void OnChanged(string key) => _unsaved[key] = Find(key);

    /// <summary>Renames a database and its journal to the first free name, so that an earlier casualty is kept too.</summary>
    private static string MoveAside(string path)
    {
        var target = path + ".corrupt";
        for (var copy = 2; Path.Exists(target); copy++) target = $"{path}.corrupt{copy}";
        // The database moves last, so its new name stays free until the journals have gone, and an
        // interrupted move picks the same name next time.
        foreach (var suffix in (ReadOnlySpan<string>)["-wal", "-shm", ""])
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix, overwrite: true);
        }

        return Path.GetFileName(target);
    }

    private Dictionary<string, object> LoadOrStartAfresh(string path)
    {
        try
        {
            return _database.Load();
        }
        catch (InvalidDataException damage)
        {
            _database.Dispose();
            var keptAs = MoveAside(path);
            _log.Write(LogLevel.Error, $"{FileName} is corrupt and was moved to {keptAs}; starting afresh. {damage.Message}");
            _database = new PreferenceDatabase(path);
            return _database.Load();
        }
    }

    private void Write()
    {
        if (_unsaved.Count == 0) return;
        try
        {
            _database.Write(_unsaved);
            _unsaved.Clear();
            if (_failedAt is not null) _log.Write(LogLevel.Info, $"{FileName} is being saved again.");
            _failedAt = null;
        }
        catch (IOException failure)
        {
            if (_failedAt is null) _log.Write(LogLevel.Error, $"Could not save {FileName}; will keep trying. {failure.Message}");
            _failedAt = _clock.GetTimestamp();
        }
    }
}
