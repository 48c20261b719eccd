/*
 * Checks that preferences survive on disk with their types, that a failed save leaves no
 * half-written state, and that a damaged file is set aside. The test class is itself the store's
 * log sink and collects the errors, while a fake clock stands in for waiting between retries. Open
 * makes stores on the same temporary folder, and Execute reaches the database file through a
 * connection of its own.
 */
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using TallyBloom.Engine.Diagnostics;
using TallyBloom.Engine.Storage;

namespace TallyBloom.Tests.Engine.Storage;

public sealed class SqlitePreferenceStoreTests : IDisposable, ILogSink
{
    private readonly TempFolder _folder = new();
    private readonly FakeTimeProvider _clock = new();
    private readonly List<string> _errors = [];

    private string FilePath => Path.Combine(_folder.Path, SqlitePreferenceStore.FileName);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void SavedValuesAreOnDiskWithTheirTypesBeforeTheStoreIsClosed()
    {
        // Holds a quote, SQL, a zero character, a line break and a character outside the basic
        // plane, and serves as both key and value. It comes back whole only if it is neither
        // pasted into the SQL nor cut at the zero.
        const string Awkward = "'); DROP TABLE prefs; --\0花\n🌼";
        using var store = Open();
        store.SetInt("int", int.MinValue);
        store.SetFloat("whole float", 2);
        store.SetFloat("float", 0.1f);
        store.SetFloat("not a number", float.NaN);
        store.SetString("digits", "007");
        store.SetString(Awkward, Awkward);
        store.SetInt("gone", 1);
        store.Save();
        store.DeleteKey("gone");
        store.Save();
        store.SetInt("unsaved", 1);

        // The first store is still open, so what the second one reads must have been written by
        // Save and not by closing.
        using var other = Open();
        Assert.Equal((int.MinValue, 2f, 0.1f), (other.GetInt("int"), other.GetFloat("whole float"), other.GetFloat("float")));
        Assert.Equal(("007", Awkward), (other.GetString("digits"), other.GetString(Awkward)));
        // The five are the keys read above. The NaN, the deleted key and the one set after the
        // last save are not among them, and leaving out the NaN logs no error.
        Assert.Equal(5, other.Keys.Count);
        Assert.Empty(_errors);
    }

    [Fact]
    public void AFailedSaveWritesNothingIsLoggedOnceAndIsRetried()
    {
        using var store = Open();
        // In SQLite, FAIL stops the statement but keeps what the transaction did before it. The
        // store itself therefore has to roll back, or "coins" could stay behind alone.
        Execute("CREATE TRIGGER full BEFORE INSERT ON prefs WHEN NEW.key = 'hints' BEGIN SELECT RAISE(FAIL, 'disk full'); END");
        store.SetInt("coins", 90);
        store.SetInt("hints", 1);
        for (var attempt = 0; attempt < 3; attempt++)
        {
            store.Save();
            // Moves past the retry interval, so that the next Save may try again. Three failures
            // must still give a single log entry.
            _clock.Advance(SqlitePreferenceStore.RetryInterval);
        }

        Assert.Equal(0L, Execute("SELECT count(*) FROM prefs"));
        Assert.Contains("disk full", Assert.Single(_errors));

        Execute("DROP TRIGGER full");
        store.Save();
        // Both values were kept in memory through the failures: 90 + 1 = 91.
        Assert.Equal(91L, Execute("SELECT sum(value) FROM prefs"));
    }

    [Fact]
    public void EveryKindOfDamagedFileIsKeptAsideAndTheStoreStartsAfresh()
    {
        using (var store = Open())
        {
            // 500 values of 100 characters take over 50,000 bytes, so the file has more than the
            // four 4096-byte blocks that the damage below needs.
            for (var i = 0; i < 500; i++) store.SetString($"key {i}", new string('x', 100));
        }

        var healthy = File.ReadAllBytes(FilePath);
        // Leaves a sound database whose table lacks the expected column. The healthy bytes are
        // read before this, and the last of the damaged cases after it.
        Execute("ALTER TABLE prefs RENAME COLUMN value TO other");
        byte[][] damaged =
        [
            "This is no database, however long it goes on for."u8.ToArray(),
            healthy[..(healthy.Length / 2)],
            [.. healthy.Select((value, at) => at / 4096 == 3 ? (byte)0xFF : value)],
            File.ReadAllBytes(FilePath),
        ];

        foreach (var bytes in damaged)
        {
            File.WriteAllBytes(FilePath, bytes);
            using (var store = Open())
            {
                Assert.Empty(store.Keys);
                // There is no call to Save; disposing the store at the end of the block writes the
                // value.
                store.SetInt("level", 2);
            }

            Assert.Equal(2L, Execute("SELECT value FROM prefs"));
        }

        Assert.Equal(damaged.Length, _errors.Count);
        // Each damaged file must be kept byte for byte, under names that sort in the order in
        // which the files were met.
        Assert.Equal(damaged, Directory.GetFiles(_folder.Path, "*.corrupt?").Order().Select(File.ReadAllBytes));
    }

    [Fact]
    public void SavingWhenNothingChangedAllocatesNothing()
    {
        using var store = Open();
        store.SetInt("level", 2);
        store.Save();

        var before = GC.GetAllocatedBytesForCurrentThread();
        store.Save();
        // The counter belongs to this thread, so tests running on others do not disturb it. The
        // first Save has already written the change, which leaves the second with nothing to do.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    void ILogSink.Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error) _errors.Add(message);
    }

    private SqlitePreferenceStore Open() => new(_folder.Path, this, _clock);

    private object? Execute(string sql)
    {
        // Without pooling, disposing the connection really closes the file, which a test may then
        // overwrite or open again.
        using var connection = new SqliteConnection($"Data Source={FilePath};Pooling=false");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }
}
