using System.Text.Json.Nodes;
using TallyBloom.Board;
using TallyBloom.Engine.Storage;
using TallyBloom.Framework.Json;
using TallyBloom.Sdks;

namespace TallyBloom.Harness.Kills;

/// <summary>
/// A data folder as seen from outside: what is stored, and what the analytics journal says has happened. The journal is
/// written as things happen and the store at the end of the frame, so the one is a witness to the other.
/// </summary>
internal sealed class Evidence : IDisposable
{
    private readonly Machine _copy = new();
    private readonly SqlitePreferenceStore _store;

    public Evidence(string dataFolder)
    {
        // Opening the store itself would tidy it up, and spare the next start its recovery.
        foreach (var name in (string[])[SqlitePreferenceStore.FileName, SqlitePreferenceStore.FileName + "-wal"])
        {
            var path = Path.Combine(dataFolder, name);
            if (File.Exists(path)) File.Copy(path, Path.Combine(_copy.DataFolder, name));
        }

        _store = new SqlitePreferenceStore(_copy.DataFolder, _copy.Log, _copy.Clock);
        var journal = Path.Combine(dataFolder, Journal.FileName);
        Events = [.. (File.Exists(journal) ? File.ReadLines(journal) : []).Select(LenientJson.Parse).OfType<JsonObject>()];
    }

    public IPreferenceStore Prefs => _store;

    /// <summary>The lines of the journal, oldest first.</summary>
    public List<JsonObject> Events { get; }

    public bool IsStoreDamaged => _copy.Log.Errors.Count > 0;

    public int Level => Prefs.GetInt("level");

    public JsonNode? SavedBoard => LenientJson.Parse(Prefs.GetString(MergeController.STORAGE_MAP_KEY));

    /// <summary>The parameters of the events of that name, from that line on.</summary>
    public IEnumerable<JsonNode?> Named(string name, int from = 0) =>
        Events.Skip(from).Where(line => line.Text("name") == name).Select(line => line.Member("parameters"));

    public void Dispose()
    {
        _store.Dispose();
        _copy.Dispose();
    }
}
