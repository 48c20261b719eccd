using System.Text;

namespace TallyBloom.Framework.Resources;

// Config tables: JSON texts in one bundle, of which event names may be replaced by a download.
public sealed partial class ResManager
{
    public const string ConfigFolderPath = "Config/";
    public const string ConfigsABName = "configs";

    private readonly HashSet<string> _reportedConfigs = [];

    /// <summary>The tables that ship enciphered.</summary>
    public static IReadOnlyList<string> encryptConfigList { get; } =
    [
        "levels", "ice_config", "grass_config", "prefabConfig", "stage_config", "start_level", "daily_challenge_levels",
        "postcard_levels", "levels_test1", "start_level_test1", "levels_test2", "start_level_test2",
    ];

    /// <summary>Null when the table is missing or malformed.</summary>
    public JsonNode? LoadJsonConfig(string configName)
    {
        var bundle = LoadAssetsFromAB(ConfigFolderPath + ConfigsABName + ABPattern);
        if (bundle?.LoadText(configName) is not { } text) return null;
        if (!encryptConfigList.Contains(configName)) return ParseConfig(configName, text);

        return ParseConfig(configName, EncryptUtil.Decrypt(text, EncryptUtil.encryptKey, out var fault), fault);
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

    /// <param name="cipherFault">Why the table did not decipher, which is then the cause to report.</param>
    private JsonNode? ParseConfig(string name, string text, string? cipherFault = null)
    {
        if (LenientJson.Parse(text) is (JsonArray or JsonObject) and var table) return table;

        var cause = cipherFault is null ? "" : $" It could not be deciphered: {cipherFault}";
        if (_reportedConfigs.Add(name)) Log.Error($"[ResManager] The table {name} is malformed and counts as missing.{cause}");
        return null;
    }
}
