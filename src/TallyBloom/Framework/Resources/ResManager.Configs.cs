using System.Text;

namespace TallyBloom.Framework.Resources;

// Config tables: JSON texts in one bundle, of which event names may be replaced by a download.
public sealed partial class ResManager
{
    public const string ConfigFolderPath = "Config/";
    public const string ConfigsABName = "configs";

    /// <summary>Far longer than reading the largest table takes on a slow machine.</summary>
    private static readonly TimeSpan ReadAheadPatience = TimeSpan.FromSeconds(10);

    private readonly HashSet<string> _reportedConfigs = [];
    private readonly Dictionary<string, Task<(JsonNode? Table, string? CipherFault)>> _readAhead = [];

    /// <summary>The tables that ship enciphered.</summary>
    public static IReadOnlyList<string> encryptConfigList { get; } =
    [
        "levels", "ice_config", "grass_config", "prefabConfig", "stage_config", "start_level", "daily_challenge_levels",
        "postcard_levels", "levels_test1", "start_level_test1", "levels_test2", "start_level_test2",
    ];

    /// <summary>Null when the table is missing or malformed.</summary>
    public JsonNode? LoadJsonConfig(string configName)
    {
        // One still being read is waited for, as its thread is its own: reading it here too would do the work twice, and
        // most on the slowest machines. A thread that does not finish in good time is not waited for again.
        if (_readAhead.Remove(configName, out var ahead) && Task.WaitAny([ahead], ReadAheadPatience) == 0 && ahead.IsCompletedSuccessfully)
            return Checked(configName, ahead.Result);

        var bundle = LoadAssetsFromAB(ConfigFolderPath + ConfigsABName + ABPattern);
        return bundle?.LoadText(configName) is { } text ? Checked(configName, Read(configName, text, EncryptUtil.encryptKey)) : null;
    }

    /// <summary>
    /// Has other threads decipher and parse the tables, for the first <see cref="LoadJsonConfig"/> of each to take. The level
    /// tables take tens of milliseconds, which the first frames of a start would otherwise spend. Each has a thread of its
    /// own: on a busy thread pool they could wait for longer than the start takes.
    /// </summary>
    /// <returns>Done once all of them have been read. Nothing needs to wait for it.</returns>
    public Task ReadConfigsAhead(params string[] configNames)
    {
        var (bundle, key) = (LoadAssetsFromAB(ConfigFolderPath + ConfigsABName + ABPattern), EncryptUtil.encryptKey);
        foreach (var name in configNames)
            if (!_readAhead.ContainsKey(name) && bundle?.LoadText(name) is { } text)
                _readAhead[name] = Task.Factory.StartNew(
                    () => Read(name, text, key), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

        return Task.WhenAll(_readAhead.Values);
    }

    /// <summary>The downloaded copy of a table when there is a sound one, else the packaged table.</summary>
    public JsonNode? LoadJsonFromDownload(string configName)
    {
        var downloaded = ReadDownloadedConfig(configName) is { } text ? ParseConfig(configName + ".json", text) : null;
        return downloaded ?? LoadJsonConfig(configName);
    }

    public void SaveJsonConfig(string configName, JsonNode? node)
    {
        if (node is null || DownloadedConfigPath(configName) is not { } path) return;
        ResUtil.SaveFile(path, Encoding.UTF8.GetBytes(node.ToJsonString()));
    }

    public void DeleteAllConfigs()
    {
        var folder = ResUtil.PersistDataPath + ConfigFolderPath;
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private static string? DownloadedConfigPath(string configName) =>
        ResUtil.Resolve(ResUtil.PersistDataPath, ConfigFolderPath + configName + ".json");

    private static string? ReadDownloadedConfig(string configName)
    {
        var path = DownloadedConfigPath(configName);
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private JsonNode? ParseConfig(string name, string text) => Checked(name, (LenientJson.Parse(text), null));

    /// <summary>Safe from any thread. The fault says why the table did not decipher, which is then the cause to report.</summary>
    private static (JsonNode? Table, string? CipherFault) Read(string name, string text, string key)
    {
        if (!encryptConfigList.Contains(name)) return (LenientJson.Parse(text), null);
        return (LenientJson.Parse(EncryptUtil.Decrypt(text, key, out var fault)), fault);
    }

    private JsonNode? Checked(string name, (JsonNode? Table, string? CipherFault) read)
    {
        if (read.Table is JsonArray or JsonObject) return read.Table;

        var cause = read.CipherFault is null ? "" : $" It could not be deciphered: {read.CipherFault}";
        if (_reportedConfigs.Add(name)) Log.Error($"[ResManager] The table {name} is malformed and counts as missing.{cause}");
        return null;
    }
}
