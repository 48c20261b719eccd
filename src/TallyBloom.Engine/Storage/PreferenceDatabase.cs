using Microsoft.Data.Sqlite;

namespace TallyBloom.Engine.Storage;

/// <summary>The table "prefs(key, value)". A value's own storage class says whether it is an int, a float or a string.</summary>
internal sealed class PreferenceDatabase : IDisposable
{
    // The shortest wait the driver offers. Only an outside tool that holds a write lock can make us wait at all.
    private const int BusySeconds = 1;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _put;
    private readonly SqliteCommand _delete;

    public PreferenceDatabase(string path)
    {
        var options = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = BusySeconds };
        _connection = new SqliteConnection(options.ConnectionString);
        _put = Command("INSERT OR REPLACE INTO prefs (key, value) VALUES ($key, $value)", "$key", "$value");
        _delete = Command("DELETE FROM prefs WHERE key = $key", "$key");
    }

    /// <summary>Opens or creates the file and reads every entry.</summary>
    /// <exception cref="InvalidDataException">The file is damaged, or is not ours.</exception>
    public Dictionary<string, object> Load()
    {
        try
        {
            _connection.Open();
            if (Run("PRAGMA quick_check(1)") is string problem and not "ok") throw new InvalidDataException(problem);
            Run("PRAGMA journal_mode = WAL");
            Run("PRAGMA synchronous = NORMAL");
            Run("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY, value) WITHOUT ROWID");
            return ReadAll();
        }
        catch (SqliteException exception)
        {
            var isDamaged = exception.SqliteErrorCode
                is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_ERROR;
            throw isDamaged ? new InvalidDataException(exception.Message) : new IOException(exception.Message);
        }
    }

    /// <summary>Writes all of the changes or none. A null value deletes its key.</summary>
    public void Write(Dictionary<string, object?> changes)
    {
        try
        {
            using var transaction = _connection.BeginTransaction();
            foreach (var (key, value) in changes)
            {
                // The database has no way to hold "not a number".
                var command = value is null or float.NaN ? _delete : _put;
                command.Transaction = transaction;
                command.Parameters[0].Value = key;
                if (command == _put) command.Parameters[1].Value = value;
                command.ExecuteNonQuery();
            }

            transaction.Commit();
        }
        catch (SqliteException exception)
        {
            throw new IOException(exception.Message);
        }
    }

    public void Dispose() => _connection.Dispose();

    private Dictionary<string, object> ReadAll()
    {
        var entries = new Dictionary<string, object>();
        using var select = Command("SELECT key, value FROM prefs");
        using var rows = select.ExecuteReader();
        while (rows.Read())
        {
            object? value = rows.GetValue(1) switch
            {
                long whole and >= int.MinValue and <= int.MaxValue => (int)whole,
                double real => (float)real,
                string text => text,
                _ => null,
            };
            if (value is not null && rows.GetValue(0) is string key) entries[key] = value;
        }

        return entries;
    }

    private object? Run(string sql)
    {
        using var command = Command(sql);
        return command.ExecuteScalar();
    }

    private SqliteCommand Command(string sql, params ReadOnlySpan<string> parameters)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters) command.Parameters.Add(new SqliteParameter { ParameterName = name });
        return command;
    }
}
