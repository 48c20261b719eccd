/*
 * Reads whole numbers from JSON files in two stages. Fetch gathers them into a separate
 * dictionary, and only Activate copies them into the live values, so the game chooses when they
 * change. SetDefaults fills the gaps. Each of these works in a posted action, so results show only
 * once its task completes.
 */
using System.Globalization;
using System.Text.Json;
using TallyBloom.Engine.Diagnostics;
using TallyBloom.Engine.Hosting;

namespace TallyBloom.Sdks.RemoteConfig;

/// <summary>Serves the packaged remote-config.json, overlaid key by key with the one in the data folder.</summary>
internal sealed class LocalRemoteConfigService(Host host) : IRemoteConfigService
{
    public const string FileName = "remote-config.json";

    private static readonly JsonDocumentOptions HandWritten = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private readonly Dictionary<string, long> _values = [];
    private Dictionary<string, long> _fetched = [];

    public IReadOnlyDictionary<string, long> Values => _values;

    public FetchInfo LastFetch { get; private set; } = new(FetchStatus.Pending);

    public Task SetDefaults(IReadOnlyDictionary<string, long> defaults) => NextFrame.Complete(() =>
    {
        // TryAdd leaves existing keys alone, so defaults set after an activation do not undo it.
        foreach (var (key, value) in defaults) _values.TryAdd(key, value);
    });

    public Task Fetch(TimeSpan cacheExpiration) => NextFrame.Complete(() =>
    {
        var fetched = new Dictionary<string, long>();
        // The data folder comes second so that its values win: 3 in the package and 5 there give
        // 5, while a bad value there removes the 3 as well. If either file is unreadable, the
        // earlier fetch is kept whole.
        var succeeded = TryRead(host.PackageFolder, fetched) && TryRead(host.DataFolder, fetched);
        if (succeeded) _fetched = fetched;
        LastFetch = new FetchInfo(succeeded ? FetchStatus.Success : FetchStatus.Failed, host.Clock.GetUtcNow());
    });

    public Task Activate() => NextFrame.Complete(() =>
    {
        // Keys missing from the fetch keep their present value.
        foreach (var (key, value) in _fetched) _values[key] = value;
    });

    private static bool TryRead(string folder, Dictionary<string, long> values)
    {
        var path = Path.Combine(folder, FileName);
        // A missing file counts as an empty one, so a fetch succeeds with neither present.
        if (!File.Exists(path)) return true;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), HandWritten);
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                // ToString gives a JSON string without its quotes, so 12 and "12" both pass, while
                // 2.5 does not.
                if (long.TryParse(entry.Value.ToString(), CultureInfo.InvariantCulture, out var value))
                {
                    values[entry.Name] = value;
                    continue;
                }

                // Served with no value at all, the key keeps what the game has cached for it.
                values.Remove(entry.Name);
                Log.Error($"[RemoteConfig] {path}: \"{entry.Name}\" is not a whole number.");
            }

            return true;
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            // A root that is not an object lands here too, through EnumerateObject's
            // InvalidOperationException.
            Log.Error($"[RemoteConfig] {path} is not a readable JSON object: {exception.Message}");
            return false;
        }
    }
}
